/*
 * Paints open scissors on a craft table with one blade missing; the answer line is that blade,
 * from pivot to tip. The handles, rings and standing blade are drawn in both states, and solving
 * adds the second blade plus a finished star on the table. Layers run from table to heroine to
 * scissors, with the pivot disc last.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 48: the scissors have both finger rings but one blade. The second blade, from the pivot up to the right.</summary>
public sealed class Stage048ScissorsBlade : SceneStage
{
    /// <summary>
    /// Tip mirrors the standing blade's end at (320, 330): both lie 200 across and 230 up from the
    /// pivot. Moving either point means moving the other blade's end too.
    /// </summary>
    private static readonly SKPoint Pivot = new(520, 560), Tip = new(720, 330);
    private static readonly SKColor Steel = Palette.Lighter(Palette.Outline, 0.75f);
    private static readonly Heroine Girl = new() { X = 190, Y = 470, HeadRadius = 80 };

    public override int Id => 48;
    public override string Title => "scissors' blade";
    public override StageCaption Question => new("The scissors can't cut!", "はさみの刃をかいて！", "剪刀少了一片刀刃！");
    public override StageCaption Cheer => new("Snip, snip, a star!", "チョキチョキ、星ができた！", "咔嚓咔嚓，剪出星星！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Pivot.X, Pivot.Y, Tip.X, Tip.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Lilac, 0.6f));
        // The craft table: paper with a dashed star to cut out.
        art.RoundRect(-20, 640, 1040, 400, 30, Palette.Lighter(Table.Wood, 0.2f));
        art.RoundRect(560, 680, 360, 260, 12, Palette.Sun);
        // Each pass draws the first half of one star edge and leaves the rest blank, which makes
        // the dashes. The modulo closes the outline: at i = 9 the edge runs from point 9 back to
        // point 0.
        for (int i = 0; i < 10; i++)
        {
            var a = Star.Points(740, 810, 100);
            var p = a[i];
            var q = a[(i + 1) % 10];
            art.Line(p.X, p.Y, p.X + (q.X - p.X) * 0.5f, p.Y + (q.Y - p.Y) * 0.5f, 6);
        }
        if (solved) Star.Draw(art, 300, 830, 80, Palette.Sun);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);

        // Two rings below the pivot; the blade that crosses from the left ring stands, the other is missing.
        art.Band([new SKPoint(430, 680), Pivot], 26, Palette.Coral, smooth: false);
        art.Band([new SKPoint(620, 680), Pivot], 26, Palette.Coral, smooth: false);
        art.Circle(410, 720, 46, Palette.Coral);
        // The hole is painted, not cut, so this colour has to follow the table top's.
        art.Circle(410, 720, 22, Palette.Lighter(Table.Wood, 0.2f));
        art.Circle(640, 720, 46, Palette.Coral);
        art.Circle(640, 720, 22, Palette.Lighter(Table.Wood, 0.2f));
        // Width falls from 40 at t = 0 to 14 at t = 1, which is why both blade lines start at the
        // pivot.
        VaryingBand.Draw(art, Straight(Pivot.X, Pivot.Y, 320, 330), t => 40 - 26 * t, Steel, smooth: false);
        if (solved) VaryingBand.Draw(art, AnswerLine, t => 40 - 26 * t, Steel, smooth: false);
        // Drawn last to cover the place where handles and blades meet.
        art.Circle(Pivot.X, Pivot.Y, 16, Palette.Sun, outline: 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 850, 250, 30);
        Decorations.Heart(art, 420, 240, 56);
    }
}
