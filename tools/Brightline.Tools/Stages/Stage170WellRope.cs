/*
 * Draws a wishing well whose bucket hangs without a rope. AnswerLine drops straight from the axle
 * to the bucket's handle, and Scene strokes it when solved is true. Scene works from back to
 * front: posts, roof and axle, then rope and bucket, then the stone ring that hides the feet of
 * the posts. The constants are shared by the line and the drawing, so a change to one of them
 * keeps rope, axle and bucket lined up.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 170: the wishing well's bucket hangs over the water by nothing. The rope from the crank's axle down to the bucket.</summary>
public sealed class Stage170WellRope : SceneStage
{
    private const float WellX = 440, Axle = 330, BucketTop = 530, Rim = 650, Ground = 900;
    private static readonly Heroine Girl = new() { X = 820, Y = 660, HeadRadius = 74 };

    public override int Id => 170;
    public override string Title => "wishing well's rope";
    public override StageCaption Question => new("The bucket needs its rope!", "つるべにロープをつけて！", "给水桶系上绳子！");
    public override StageCaption Cheer => new("Wish come true!", "ねがいがかなうよ！", "愿望成真！");

    /// <summary>
    /// The axle is a band 26 thick centred on y 330, so the rope starts at 344, just under its
    /// lower edge at 343. It ends at 500, a little inside the handle, whose arch peaks 40 above
    /// BucketTop at y 490.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(WellX, Axle + 14, WellX, BucketTop - 30);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 800, 150, 200);
        Decorations.Ground(art, Ground, Palette.Leaf, 10);

        // Posts, roof and the axle with its crank.
        SKColor wood = Palette.Lighter(Palette.Hair, 0.25f);
        // The posts end at y 680, 30 below Rim, so the ring drawn later covers their feet. The
        // offsets -200 and +164 mirror each other once the width of 36 is added.
        art.RoundRect(WellX - 200, 250, 36, Rim - 220, 10, wood);
        art.RoundRect(WellX + 164, 250, 36, Rim - 220, 10, wood);
        art.RoundedPolygon([new SKPoint(WellX - 260, 270), new SKPoint(WellX, 120), new SKPoint(WellX + 260, 270)], 16, Palette.Coral);
        art.Band([new SKPoint(WellX - 170, Axle), new SKPoint(WellX + 200, Axle)], 26, wood, smooth: false);
        art.Band([new SKPoint(WellX + 200, Axle), new SKPoint(WellX + 240, Axle + 50)], 14, wood, smooth: false);

        if (solved) art.Band(AnswerLine, 12, Palette.Sun, smooth: false);
        // The bucket with its handle.
        art.Arc(WellX, BucketTop, 50, 40, 180, 180, 8);
        art.RoundedPolygon([new SKPoint(WellX - 60, BucketTop), new SKPoint(WellX + 60, BucketTop), new SKPoint(WellX + 48, BucketTop + 80),
            new SKPoint(WellX - 48, BucketTop + 80)], 12, Palette.Teal);

        // The stone ring in front.
        art.RoundRect(WellX - 220, Rim, 440, Ground - Rim + 30, 30, Palette.Lighter(Palette.Lilac, 0.5f));
        art.Ellipse(WellX, Rim, 220, 40, Palette.Lighter(Palette.Lilac, 0.3f));
        // Yields four stones, centred on x 290, 400, 510 and 620; the next would be 730, beyond
        // the limit of 640.
        for (float x = WellX - 150; x < WellX + 200; x += 110) art.RoundRect(x - 40, Rim + 80, 80, 50, 14, Palette.Lighter(Palette.Lilac, 0.65f), 6);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // The coin for her wish.
        art.Circle(Girl.X - 80, Girl.Y + 165, 26, Palette.Sun, 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 650, 460, 30);
        Decorations.Sparkle(art, 200, 470, 24);
        Decorations.Heart(art, 900, 420, 56);
    }
}
