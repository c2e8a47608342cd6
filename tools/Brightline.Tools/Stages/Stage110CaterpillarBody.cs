/*
 * Paints a caterpillar on a leaf, with only head and tail end until it is solved. The body isn't a
 * band but a row of overlapping circles set at equal distances along the answer line, so a
 * reshaped line gets its segments without further changes. Tail and head are painted last to cover
 * the ends of the row.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 110: on the leaf lie a caterpillar's head and its tail end with nothing between. Its humpy body, from tail to head.</summary>
public sealed class Stage110CaterpillarBody : SceneStage
{
    private const float HeadX = 700, HeadY = 440, TailX = 280, TailY = 560;

    public override int Id => 110;
    public override string Title => "caterpillar's body";
    public override StageCaption Question => new("The caterpillar is in pieces!", "いもむしさんの体がないよ！", "毛毛虫的身体呢？");
    public override StageCaption Cheer => new("Wiggle, wiggle!", "うねうね！", "扭一扭！");

    /// <summary>
    /// Starts about 32 from the tail's centre (radius 36) and ends about 61 from the head's (radius
    /// 64), so both ends lie just inside those circles.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(TailX + 30, TailY - 10), new SKPoint(400, 480), new SKPoint(490, 530), new SKPoint(580, 450), new SKPoint(HeadX - 60, HeadY + 10)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.55f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 280, 56);
        Decorations.Sparkle(art, 240, 330, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        // A big leaf across the picture, with its midrib.
        art.SmoothShape([new SKPoint(80, 760), new SKPoint(300, 480), new SKPoint(620, 360), new SKPoint(940, 300), new SKPoint(820, 600), new SKPoint(420, 760)], Palette.Leaf);
        art.Line([new SKPoint(60, 800), new SKPoint(400, 640), new SKPoint(900, 330)], 8, smooth: true, color: Palette.Darker(Palette.Leaf, 0.3f));
        SKColor skin = Palette.Mix(Palette.Leaf, Palette.Sun, 0.55f);
        if (solved)
        {
            float length = Polyline.Length(AnswerLine);
            // Circles of radius 40 every 46 overlap, leaving no gaps. The last one may stop up to
            // 46 short of the line's end.
            for (float d = 0; d <= length; d += 46)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                // The foot starts inside its circle and is painted before it, so only the lower
                // part shows.
                art.Line(p.X - 8, p.Y + 30, p.X - 10, p.Y + 52, 7);
                // Alternates two shades: d = 0 leaves 0 and gets skin, 46 leaves 46 and gets the
                // lighter one, 92 leaves 0 again. The 92 must stay twice the step.
                art.Circle(p.X, p.Y, 40, d % 92 < 46 ? skin : Palette.Lighter(skin, 0.3f));
            }
        }
        art.Circle(TailX, TailY, 36, skin);
        art.Line(HeadX - 20, HeadY - 50, HeadX - 40, HeadY - 110, 7);
        art.Line(HeadX + 20, HeadY - 50, HeadX + 40, HeadY - 110, 7);
        art.Circle(HeadX - 40, HeadY - 114, 10, Palette.Coral, 6);
        art.Circle(HeadX + 40, HeadY - 114, 10, Palette.Coral, 6);
        art.Circle(HeadX, HeadY, 64, Palette.Sun);
        Face.Draw(art, HeadX, HeadY, 0.55f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 490, 360, 70);
    }
}
