/*
 * Draws a girl behind a table on which her glasses lie with one arm missing. AnswerLine is the
 * right arm, and Scene paints it with the same width and colour as the left one. The table is
 * painted after the girl and hides her lower part, then come the book, the arms, the lenses and
 * the bridge. LeftLens, RightLens, LensY and LensR place the whole frame.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 60: her reading glasses lie on the table with one arm. The second arm, back from the right lens.</summary>
public sealed class Stage060GlassesArm : SceneStage
{
    private const float LensY = 620, LeftLens = 400, RightLens = 620, LensR = 80;
    private static readonly Heroine Girl = new() { X = 500, Y = 250, HeadRadius = 90, Legs = false };

    public override int Id => 60;
    public override string Title => "glasses' arm";
    public override StageCaption Question => new("Her glasses keep slipping!", "めがねのつるをかいて！", "给眼镜画上镜腿！");
    public override StageCaption Cheer => new("Now she can read!", "よく見える！", "看得清清楚楚！");

    /// <summary>
    /// Mirrors the left arm about x = 510, midway between the lenses: 700, 740 and 720 here answer
    /// 320, 280 and 300 there. Change both together to keep the glasses even.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample(
        [new SKPoint(RightLens + LensR, LensY - 20), new SKPoint(RightLens + LensR + 40, LensY - 220), new SKPoint(RightLens + LensR + 20, LensY - 250)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Teal, 0.7f));
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = HeroineArms.Down,
        }.Draw(art);
        // The table top seen from above, her book open beside the glasses.
        art.RoundRect(-20, 440, 1040, 600, 30, Palette.Lighter(Table.Wood, 0.25f));
        art.RoundedPolygon([new SKPoint(70, 760), new SKPoint(300, 740), new SKPoint(300, 940), new SKPoint(70, 960)], 10, Palette.White);
        for (int i = 0; i < 4; i++) art.Line(100, 790 + i * 36, 270, 775 + i * 36, 5, Palette.Lighter(Palette.Outline, 0.5f));

        SKColor frame = Palette.Lilac;
        // The arms come before the lenses. They start about 82 from a lens centre, and the 24-wide
        // ring around radius 80 covers that joint.
        art.Band([new SKPoint(LeftLens - LensR, LensY - 20), new SKPoint(LeftLens - LensR - 40, LensY - 220), new SKPoint(LeftLens - LensR - 20, LensY - 250)],
            16, frame, smooth: false);
        if (solved) art.Band(AnswerLine, 16, frame, smooth: false);
        foreach (float x in new[] { LeftLens, RightLens })
        {
            // This colour has no alpha argument, so the lens is opaque and hides the table behind
            // it.
            art.Circle(x, LensY, LensR, new SKColor(0xE8, 0xF6, 0xFF));
            art.Arc(x, LensY, LensR - 22, LensR - 22, 200, 50, 8, Palette.White);
            using SKPath ring = Paths.Circle(x, LensY, LensR);
            // The wide dark stroke goes first and the narrow one on top, which leaves a dark
            // border of 6 on both sides of the frame.
            art.Stroke(ring, 24, Palette.Outline);
            art.Stroke(ring, 12, frame);
        }
        // The bridge spans the gap of 60 between the lenses, from x = 480 to 540, and rises 20 in
        // the middle.
        art.Band([new SKPoint(LeftLens + LensR, LensY - 10), new SKPoint((LeftLens + RightLens) / 2, LensY - 30), new SKPoint(RightLens - LensR, LensY - 10)],
            14, frame);
        if (!solved) Decorations.QuestionMark(art, 840, 320, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 860, 720, 30);
        Decorations.Heart(art, 200, 300, 56);
    }
}
