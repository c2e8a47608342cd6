/*
 * Draws a picture puzzle whose missing piece is a vine between a sprout and a castle on a cloud.
 * AnswerLine holds the vine's path, and Scene paints from back to front, laying the vine along
 * those same points when solved is true and a short sprout otherwise. The girl's face and arms
 * follow the same flag, while Celebrate adds ornaments of its own. The static Girl fixes her place
 * for both BlinkEyes and Scene.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 168: a castle on a cloud and a little sprout far below. The beanstalk, winding up from the sprout to the cloud.</summary>
public sealed class Stage168Beanstalk : SceneStage
{
    private const float Ground = 880;
    private static readonly Heroine Girl = new() { X = 150, Y = 650, HeadRadius = 70 };

    public override int Id => 168;
    public override string Title => "beanstalk to the clouds";
    public override StageCaption Question => new("How do we get to the castle?", "雲のお城へいくには？", "怎么去云上的城堡呢？");
    public override StageCaption Cheer => new("Up the beanstalk!", "まめの木でのぼろう！", "顺着豆茎爬上去！");

    /// <summary>
    /// Climbs from y 870 to y 260, since y grows downwards. The first point is also the root of the
    /// sprout in Scene, so move both together.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(340, Ground - 10), new SKPoint(440, 700), new SKPoint(370, 520), new SKPoint(500, 380), new SKPoint(640, 260));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        // The castle on its cloud.
        art.RoundRect(630, 60, 80, 150, 8, Palette.Lighter(Palette.Lilac, 0.55f));
        art.RoundRect(760, 30, 80, 180, 8, Palette.Lighter(Palette.Lilac, 0.55f));
        art.RoundedPolygon([new SKPoint(620, 66), new SKPoint(670, -10), new SKPoint(720, 66)], 10, Palette.Coral);
        art.RoundedPolygon([new SKPoint(750, 36), new SKPoint(800, -40), new SKPoint(850, 36)], 10, Palette.Coral);
        art.RoundRect(680, 130, 110, 90, 30, Palette.Lighter(Palette.Lilac, 0.4f));
        // Painted after the towers and hall, so it covers their feet, which end at y 210 and 220.
        Decorations.Cloud(art, 740, 250, 460);
        Decorations.Cloud(art, 180, 220, 180);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Hair, 0.3f), 10);

        if (solved)
        {
            art.Band(AnswerLine, 36, Palette.Leaf, smooth: false);
            // Leaves start 90 along the path, 120 apart, and stop 60 short of the tip. A path 766
            // long has its limit at 706 and gets six leaves, the last at 690.
            for (float d = 90; d < Polyline.Length(AnswerLine) - 60; d += 120)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                // Truncating d / 120 gives the leaf's index: 90 gives 0 and goes right, 210 gives
                // 1 and goes left.
                float side = (int)(d / 120) % 2 == 0 ? 1 : -1;
                art.Ellipse(p.X + side * 48, p.Y - 10, 40, 20, Palette.Leaf, side * -25);
            }
        }
        else
        {
            // Only a sprout so far.
            art.Band([new SKPoint(340, Ground - 10), new SKPoint(344, Ground - 70)], 16, Palette.Leaf, smooth: false);
            art.Ellipse(310, Ground - 76, 32, 16, Palette.Leaf, -20);
            art.Ellipse(376, Ground - 80, 32, 16, Palette.Leaf, 20);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 520, 560, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 260, 420, 30);
        Decorations.Sparkle(art, 880, 420, 26);
        Decorations.Heart(art, 620, 560, 56);
    }
}
