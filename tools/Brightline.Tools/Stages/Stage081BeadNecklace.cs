/*
 * Draws loose beads on a table and supplies the U-shaped string that joins them. The beads are
 * placed by measuring along AnswerLine itself, so a change to the arc constants moves string and
 * beads together. Scene lays the table over the girl, then the string, then the beads, and adds
 * the end clasps or a question mark depending on solved. Girl and the painted heroine share their
 * placement for the blink box.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 81: her beads lie on the table in a loose U. The string that threads them all, from bead to bead round the U.</summary>
public sealed class Stage081BeadNecklace : SceneStage
{
    private const float Cx = 500, Cy = 430, Rx = 290, Ry = 300;
    private static readonly SKColor[] Colours = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Lilac, Palette.Leaf];
    private static readonly Heroine Girl = new() { X = 500, Y = 200, HeadRadius = 76, Legs = false };

    public override int Id => 81;
    public override string Title => "bead necklace's string";
    public override StageCaption Question => new("How do beads become a necklace?", "ビーズをネックレスにするには？", "珠子怎么变成项链？");
    public override StageCaption Cheer => new("So pretty!", "かわいいネックレス！", "好漂亮的项链！");

    /// <summary>
    /// Goes from (790, 430) down through (500, 730) and up to (210, 430), the y axis pointing down.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(Cx, Cy, Rx, Ry, 0, 180);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Lilac, 0.6f));
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = HeroineArms.Down,
        }.Draw(art);
        art.RoundRect(-20, 360, 1040, 700, 30, Palette.Lighter(Table.Wood, 0.3f));
        art.RoundRect(40, 420, 920, 520, 30, Palette.Lighter(Palette.Coral, 0.7f), outline: 0);

        if (solved) art.Band(AnswerLine, 8, Palette.Outline, smooth: false);
        // Eleven beads along the U, the same U the string runs along.
        for (int i = 0; i <= 10; i++)
        {
            // Spaces the beads by distance, not angle, since the radii of 290 and 300 differ.
            // Dividing by 10 puts bead 0 and bead 10 exactly on the two ends.
            SKPoint p = Polyline.PointAt(AnswerLine, Polyline.Length(AnswerLine) * i / 10f);
            // Bead 5 sits halfway, at the bottom of the U, and is the larger pendant.
            if (i == 5) art.Circle(p.X, p.Y, 42, Palette.Sun);
            else art.Circle(p.X, p.Y, 30, Colours[i % Colours.Length]);
            art.Circle(p.X - 8, p.Y - 8, 7, Palette.White, outline: 0);
        }
        if (solved)
        {
            art.Circle(Cx - Rx, Cy - 20, 14, Palette.Sun, outline: 6);
            art.Circle(Cx + Rx, Cy - 20, 14, Palette.Sun, outline: 6);
        }
        else Decorations.QuestionMark(art, 500, 560, 90);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 500, 560, 70);
        Decorations.Sparkle(art, 820, 300, 30);
        Decorations.Sparkle(art, 180, 300, 24);
    }
}
