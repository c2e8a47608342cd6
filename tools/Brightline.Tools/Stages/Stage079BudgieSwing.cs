/*
 * Draws a birdcage whose two hanging wires need a perch, and supplies the level stroke that joins
 * them. The constants place the wires, the stroke and the bird, so a change to PerchY moves all
 * three together in the solved picture. Scene uses solved to add the perch, lift the bird onto it
 * and change the girl's mood. Girl serves as the fixed placement behind BlinkEyes, and the heroine
 * painted in Scene repeats its numbers so the eye box fits her face.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 79: two wires hang in the cage with nothing between their ends. The budgie's perch across the ends.</summary>
public sealed class Stage079BudgieSwing : SceneStage
{
    private const float Left = 420, Right = 620, PerchY = 560, CageX = 520;
    private static readonly SKColor Feathers = Palette.Leaf;
    private static readonly Heroine Girl = new() { X = 860, Y = 660, HeadRadius = 76 };

    public override int Id => 79;
    public override string Title => "budgie's swing perch";
    public override StageCaption Question => new("The budgie has nowhere to sit!", "インコのブランコをかいて！", "给鹦鹉画上秋千横杆！");
    public override StageCaption Cheer => new("Tweet! Swing, swing!", "ピピッ、ゆらゆら！", "啾啾，荡秋千！");

    /// <summary>
    /// Overshoots each wire by 10, running from x 410 to 630, so the perch sticks out on both
    /// sides.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Left - 10, PerchY, Right + 10, PerchY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 880, Palette.Lighter(Palette.Sun, 0.8f), Palette.Lighter(Palette.Teal, 0.5f));
        Table.Draw(art, 230, 810, 800, 900);
        // The cage: bars, a dome, a base tray.
        SKColor wire = Palette.Lighter(Palette.Outline, 0.45f);
        art.Circle(CageX, 140, 26, Palette.Sun, outline: 6);
        art.ArcShape(CageX, 300, 250, 140, 180, 180, Palette.Lighter(Palette.WashSky, 0.5f));
        // Gives nine bars, from x 300 to 740. The width of 440 is exactly eight steps of 55, so
        // the last bar lands on the right edge; a step that does not divide it would leave the
        // cage lopsided.
        for (float x = CageX - 220; x <= CageX + 220; x += 55) art.Line(x, 300, x, 760, 5, wire);
        art.Line(Left, 200, Left, PerchY, 5);
        art.Line(Right, 200, Right, PerchY, 5);
        if (solved) art.Band(AnswerLine, 18, Table.Wood, smooth: false);
        art.RoundRect(CageX - 270, 760, 540, 44, 16, Palette.Coral);

        // The budgie: on the perch once there, fluttering below the wires' ends before.
        float bx = CageX, by = solved ? PerchY - 70 : 680;
        // Each part of the bird is offset from bx and by, so it moves as a whole: by is 490 when
        // solved, 70 above the perch, and 680 otherwise.
        art.Ellipse(bx, by, 46, 62, Feathers);
        art.Ellipse(bx, by + 20, 28, 32, Palette.Lighter(Feathers, 0.5f), outline: 0);
        art.Circle(bx, by - 60, 36, Palette.Sun);
        art.Circle(bx + 12, by - 64, 7, Palette.Outline, outline: 0);
        art.Taper(new SKPoint(bx + 28, by - 56), new SKPoint(bx + 56, by - 44), 22, Palette.Orange);
        art.Ellipse(bx - 50, by - 4, 40, 22, Palette.Darker(Feathers, 0.1f), solved ? 60 : -30);
        if (!solved) Decorations.MotionLines(art, bx - 60, by - 10, 50, 150, 60);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 720, 380, 70);
        Decorations.Heart(art, 850, 300, 56);
    }
}
