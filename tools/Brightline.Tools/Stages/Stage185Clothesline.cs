/*
 * Draws three shirts between two poles and defines the sagging line that should carry them. Scene
 * places the shirts by measuring along AnswerLine in both states, so they hang in the same spots
 * before and after the line appears. Shirt draws one garment with its pegs below a given point of
 * the line.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 185: washing day, and the shirts hang from their pegs in thin air. The line they hang on, from pole to pole.</summary>
public sealed class Stage185Clothesline : SceneStage
{
    private const float LeftPole = 120, RightPole = 880, LineY = 300, Ground = 880;
    private static readonly Heroine Girl = new() { X = 500, Y = 660, HeadRadius = 70 };

    public override int Id => 185;
    public override string Title => "clothesline for the shirts";
    public override StageCaption Question => new("What are the shirts hanging on?", "シャツは何にかかってるの？", "衣服挂在哪儿呢？");
    public override StageCaption Cheer => new("Drying in the sun!", "おひさまでかわかそう！", "晒太阳喽！");

    /// <summary>
    /// Ends 10 inside the pole centres, at 130 and 870, which lies within the poles' 16-unit half
    /// width. The middle point is 80 lower to make the line sag.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(new SKPoint(LeftPole + 10, LineY), new SKPoint(500, LineY + 80), new SKPoint(RightPole - 10, LineY));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        art.Circle(500, 110, 70, Palette.Sun);
        Decorations.Ground(art, Ground, Palette.Leaf, 10);
        SKColor wood = Palette.Lighter(Palette.Hair, 0.25f);
        // The extra 60 covers the 40 above the line and sinks the foot 20 below Ground.
        art.RoundRect(LeftPole - 16, LineY - 40, 32, Ground - LineY + 60, 12, wood);
        art.RoundRect(RightPole - 16, LineY - 40, 32, Ground - LineY + 60, 12, wood);
        // Before the shirts, so that the pegs sit over the line.
        if (solved) art.Band(AnswerLine, 8, Palette.White, smooth: false);

        // Three shirts hanging from where the line belongs, each with a peg.
        SKColor[] colours = [Palette.Coral, Palette.Teal, Palette.Sun];
        for (int i = 0; i < 3; i++)
        {
            // Divides the length into quarters and uses the marks at 1/4, 2/4 and 3/4, which keeps
            // the shirts off the poles. Another shirt needs a new divisor as well as another entry
            // in colours.
            SKPoint p = Polyline.PointAt(AnswerLine, Polyline.Length(AnswerLine) * (i + 1) / 4f);
            Shirt(art, p, colours[i]);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her laundry basket.
        art.RoundRect(640, 780, 180, 100, 24, Palette.Lighter(Palette.Hair, 0.45f));
    }

    private static void Shirt(ArtCanvas art, SKPoint top, SKColor colour)
    {
        // The collar starts 6 below the line, clear of its half width of 4.
        float x = top.X, y = top.Y + 6;
        art.RoundedPolygon([new SKPoint(x - 50, y), new SKPoint(x + 50, y), new SKPoint(x + 100, y + 50), new SKPoint(x + 70, y + 80),
            new SKPoint(x + 50, y + 60), new SKPoint(x + 50, y + 170), new SKPoint(x - 50, y + 170), new SKPoint(x - 50, y + 60),
            new SKPoint(x - 70, y + 80), new SKPoint(x - 100, y + 50)], 12, colour);
        // Pegs run from y - 24 to y + 16, that is from 18 above the line to 22 below it, so they
        // appear to clip shirt and line together.
        art.RoundRect(x - 34, y - 24, 16, 40, 5, Palette.Lighter(Palette.Hair, 0.3f), 5);
        art.RoundRect(x + 18, y - 24, 16, 40, 5, Palette.Lighter(Palette.Hair, 0.3f), 5);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 320, 160, 26);
        Decorations.Sparkle(art, 700, 170, 28);
        Decorations.Heart(art, 330, 620, 56);
    }
}
