/*
 * Draws a marble run with a gap in the middle and supplies the chute that fills it. Top, Middle
 * and Bottom hold each chute's two ends, listed from high to low; Middle feeds both AnswerLine and
 * the solved drawing. Scene picks which chutes to paint and where the marble rests from solved.
 * Girl gives the eye box, so the heroine painted last must keep the same placement.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 82: the marble run zigzags down the wall, but its middle chute is missing. The chute sloping back the other way, under the top one.</summary>
public sealed class Stage082MarbleRun : SceneStage
{
    private static readonly SKPoint[] Top = [new(110, 220), new(600, 300)];
    /// <summary>
    /// Starts 60 to the right of Top's lower end and finishes 60 to the right of Bottom's upper
    /// end, so each chute reaches past the one above to catch the marble.
    /// </summary>
    private static readonly SKPoint[] Middle = [new(660, 400), new(200, 500)];
    private static readonly SKPoint[] Bottom = [new(140, 600), new(680, 690)];
    private static readonly Heroine Girl = new() { X = 880, Y = 650, HeadRadius = 74 };

    public override int Id => 82;
    public override string Title => "marble run's chute";
    public override StageCaption Question => new("How does the marble get down?", "ビー玉はどうやって下りるの？", "弹珠怎么滚下去？");
    public override StageCaption Cheer => new("Clickety-clack, plop!", "コロコロ、ポトン！", "咕噜咕噜，扑通！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Middle[0].X, Middle[0].Y, Middle[1].X, Middle[1].Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Leaf, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        art.RoundRect(60, 140, 700, 640, 20, Palette.Lighter(Table.Wood, 0.45f));
        foreach (SKPoint[] chute in solved ? new[] { Top, Middle, Bottom } : new[] { Top, Bottom })
            art.Band(chute, 30, Palette.Teal, smooth: false);
        // The marble: at the top before, landed in the cup once the run is whole.
        art.RoundRect(690, 700, 100, 90, 20, Palette.Coral);
        // Solved, the marble sits over the cup's centre line, x 740. Otherwise it is at (160,
        // 186): the chute's centre line is near y 228 there and its band is 30 wide, so a marble
        // of radius 26 just touches the top.
        SKPoint marble = solved ? new SKPoint(740, 690) : new SKPoint(Top[0].X + 50, Top[0].Y - 34);
        art.Circle(marble.X, marble.Y, 26, Palette.Lilac);
        art.Circle(marble.X - 8, marble.Y - 8, 7, Palette.White, outline: 0);
        if (!solved) Decorations.QuestionMark(art, 430, 440, 80, Palette.Coral);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 740, 640, 30, -150, 120);
        Decorations.Heart(art, 840, 330, 56);
        Decorations.Sparkle(art, 420, 120, 30);
    }
}
