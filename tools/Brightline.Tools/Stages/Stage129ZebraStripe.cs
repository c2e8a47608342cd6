using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 129: something looks odd about the zebra: one stripe in the middle of its body is missing. That stripe, down across the body.</summary>
public sealed class Stage129ZebraStripe : SceneStage
{
    private const float BodyX = 460, BodyY = 560, BodyRx = 250, BodyRy = 130, StripeGap = 90, Missing = 0;
    private const float HeadX = 780, HeadY = 380;

    private static IReadOnlyList<SKPoint> Stripe(float x) =>
        Polyline.Smooth([new SKPoint(x - 10, BodyY - BodyRy - 10), new SKPoint(x + 14, BodyY - 20), new SKPoint(x - 6, BodyY + BodyRy + 10)], 10f);

    public override int Id => 129;
    public override string Title => "zebra's missing stripe";
    public override StageCaption Question => new("Look closely: what's odd?", "よーく見て、どこかへん？", "仔细看，哪里不对？");
    public override StageCaption Cheer => new("All stripes present!", "しましま、かんせい！", "条纹齐全啦！");

    // The drawn stripe runs inside the body only, as the others do.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        Polyline.Smooth([new SKPoint(BodyX + Missing - 8, BodyY - 100), new SKPoint(BodyX + Missing + 14, BodyY - 20), new SKPoint(BodyX + Missing - 4, BodyY + 100)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 300, 30);
        Decorations.Heart(art, 620, 250, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.7f), Palette.WashCream);
        Decorations.Ground(art, 860, Palette.Mix(Palette.Leaf, Palette.Sun, 0.45f));
        foreach (float dx in new[] { -180f, -100f, 110f, 190f })
        {
            art.RoundRect(BodyX + dx - 22, BodyY + 60, 44, 860 - BodyY - 50, 14, Palette.White);
            art.RoundRect(BodyX + dx - 22, 820, 44, 40, 10, Palette.Outline, 0);
        }
        art.Line(BodyX - BodyRx + 10, BodyY - 40, BodyX - BodyRx - 50, BodyY + 60, 10);
        using SKPath body = Paths.Ellipse(BodyX, BodyY, BodyRx, BodyRy);
        art.Shape(body, Palette.White);
        art.Clipped(body, () =>
        {
            for (int i = -2; i <= 2; i++)
            {
                if (i == 0 && !solved) continue;
                art.Band(i == 0 ? AnswerLine : Stripe(BodyX + i * StripeGap), 30, Palette.Outline);
            }
        });
        art.Stroke(body, ArtCanvas.OutlineWidth, Palette.Outline);
        // Neck, mane and head.
        art.Band([new SKPoint(BodyX + 180, BodyY - 60), new SKPoint(HeadX - 20, HeadY + 40)], 90, Palette.White, smooth: false);
        art.Band([new SKPoint(BodyX + 160, BodyY - 120), new SKPoint(HeadX - 60, HeadY - 20)], 20, Palette.Outline, smooth: false);
        art.Ellipse(HeadX - 40, HeadY - 90, 20, 44, Palette.White, -20);
        art.Ellipse(HeadX + 40, HeadY - 90, 20, 44, Palette.White, 20);
        art.Ellipse(HeadX, HeadY, 84, 80, Palette.White);
        art.Ellipse(HeadX + 20, HeadY + 50, 56, 34, Palette.Lighter(Palette.Lilac, 0.6f));
        Face.Draw(art, HeadX, HeadY - 10, 0.6f, solved ? Expression.Beaming : Expression.Puzzled, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 620, 230, 80);
    }
}
