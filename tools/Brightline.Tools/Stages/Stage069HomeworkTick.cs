/*
 * Shows a finished sum on a tilted sheet of paper and paints the tick over it when solved is true.
 * Scene layers the table, the sheet, the ruled lines and the pencilled digits, then the tick, and
 * last the girl beside the sheet. The tick is painted from AnswerLine itself, so reshaping that
 * line reshapes the solved picture too. Girl supplies the position for both the drawn Heroine and
 * the blink rectangle.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 69: her sum is right, but the sheet is still unmarked. The teacher's big tick beside it.</summary>
public sealed class Stage069HomeworkTick : SceneStage
{
    private static readonly Heroine Girl = new() { X = 180, Y = 560, HeadRadius = 80 };

    public override int Id => 69;
    public override string Title => "teacher's tick";
    public override StageCaption Question => new("Her sum is right! Mark it!", "正解！チェックをつけてあげて！", "答对了！打个勾吧！");
    public override StageCaption Cheer => new("Full marks!", "満点！", "满分！");

    /// <summary>
    /// Three corners make the tick: a short stroke of about 128 down to (680, 640), then a long one
    /// of exactly 300 up to (860, 400). It begins at y 540, clear of the sum, which ends at 400.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample([new SKPoint(600, 540), new SKPoint(680, 640), new SKPoint(860, 400)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.6f));
        art.RoundRect(-20, 760, 1040, 300, 30, Palette.Lighter(Table.Wood, 0.2f));
        // The sheet: a sum, the written answer, ruled lines.
        art.RoundedPolygon([new SKPoint(330, 180), new SKPoint(920, 200), new SKPoint(900, 840), new SKPoint(310, 820)], 12, Palette.White);
        // Each rule drops 18 over its 560 width, close to the slope of the sheet's top edge, which
        // drops 20 over 590. If the sheet is tilted differently, these need the same change.
        for (int i = 0; i < 6; i++) art.Line(340, 300 + i * 90, 900, 318 + i * 90, 4, Palette.Lighter(Palette.Teal, 0.5f));
        SKColor pencil = Palette.Lighter(Palette.Outline, 0.2f);
        // The sum 1 + 1 = 2 is drawn stroke by stroke between y 300 and 400, with the plus and the
        // equals sign centred on 350.
        art.Line([new SKPoint(380, 400), new SKPoint(380, 300)], 12, smooth: false, pencil);
        art.Line([new SKPoint(420, 350), new SKPoint(480, 350)], 12, smooth: false, pencil);
        art.Line([new SKPoint(450, 320), new SKPoint(450, 380)], 12, smooth: false, pencil);
        art.Line([new SKPoint(510, 400), new SKPoint(510, 300)], 12, smooth: false, pencil);
        art.Line([new SKPoint(550, 335), new SKPoint(600, 335)], 12, smooth: false, pencil);
        art.Line([new SKPoint(550, 365), new SKPoint(600, 365)], 12, smooth: false, pencil);
        var two = new List<SKPoint>(Polyline.Arc(660, 330, 32, 30, 190, 220));
        // Continues from the arc's end at 50 degrees, near (681, 353), down to the lower left, and
        // the next point adds the base.
        two.Add(new SKPoint(628, 400));
        two.Add(new SKPoint(695, 400));
        art.Line(two, 12, smooth: false, pencil);

        if (solved) art.Band(AnswerLine, 26, Palette.Coral, smooth: false);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 290, 420, 70, Palette.Coral);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Star.Draw(art, 820, 280, 60);
        Decorations.Sparkle(art, 180, 330, 30);
        Decorations.Heart(art, 500, 720, 56);
    }
}
