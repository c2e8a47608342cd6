using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 18: the lights are out and the candle is not lit. A teardrop loop: the flame, round at the wick, pointed at the top.</summary>
public sealed class Stage018CandleFlame : StageDefinition
{
    private const float CandleX = 640, WickY = 520, FlameHalfWidth = 64, FlameHalfHeight = 105;
    private const float FlameCy = WickY - FlameHalfHeight + 6;

    public override int Id => 18;
    public override string Title => "candle's flame";
    public override StageCaption Question => new("Light the candle!", "ろうそくに火をつけてあげて！", "把蜡烛点亮吧！");
    public override StageCaption Cheer => new("Warm and bright!", "あかるくなった！", "又亮又暖和！");

    // Starts and ends at the round bottom, just above the wick, and goes up the left side first.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Flame(0f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, sway: 0f);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, sway: 0f);
        Decorations.Sparkle(art, 800, 300, 30);
        Decorations.Sparkle(art, 470, 250, 24);
        Decorations.Heart(art, 380, 420, 50);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // The tip sways a little each way; the rectangle holds the flame in every position.
            float[] sways = [0f, 10f, 16f, 10f, 0f, -10f, -16f, -10f];
            var frames = new List<AnimationFrame>();
            foreach (float sway in sways) frames.Add(new AnimationFrame(110, art => Scene(art, solved: true, sway)));
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(560, 300, 720, 540), Frames = frames }];
        }
    }

    /// <summary>The teardrop's edge; <paramref name="sway"/> moves the tip sideways, the round bottom stays.</summary>
    private static List<SKPoint> Flame(float sway)
    {
        var points = new List<SKPoint>();
        const int steps = 96;
        for (int i = 0; i <= steps; i++)
        {
            float t = MathF.PI + MathF.PI * 2f * i / steps;
            float pinch = MathF.Pow(MathF.Abs(MathF.Sin(t / 2f)), 1.4f);
            float y = FlameCy - FlameHalfHeight * MathF.Cos(t);
            // The higher up the edge, the more it leans with the sway.
            float lift = (FlameCy + FlameHalfHeight - y) / (2f * FlameHalfHeight);
            points.Add(new SKPoint(CandleX + FlameHalfWidth * MathF.Sin(t) * pinch + sway * lift * lift, y));
        }
        return points;
    }

    private void Scene(ArtCanvas art, bool solved, float sway)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.45f), Palette.Lighter(Palette.Lilac, 0.7f));
        // A night window: a moon and two stars.
        art.RoundRect(90, 90, 300, 250, 26, Palette.Darker(Palette.Lilac, 0.35f));
        art.Line(240, 94, 240, 336);
        using (SKPath moon = Paths.Circle(170, 170, 40))
        using (SKPath bite = Paths.Circle(190, 155, 36))
        using (SKPath crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon))
            art.Shape(crescent, Palette.Sun, 6);
        Decorations.Sparkle(art, 320, 160, 20, Palette.White);
        Decorations.Sparkle(art, 290, 270, 14, Palette.White);

        if (solved)
        {
            // The warm light it gives: flat rings, brighter towards the flame.
            using SKPath outer = Paths.Circle(CandleX, FlameCy, 330);
            using SKPath inner = Paths.Circle(CandleX, FlameCy, 210);
            art.Fill(outer, Palette.Lighter(Palette.Sun, 0.84f));
            art.Fill(inner, Palette.Lighter(Palette.Sun, 0.66f));
        }

        // A table, the candlestick's dish with its ring handle, the candle and its wick.
        art.RoundRect(-20, 800, 1040, 240, 20, Palette.Darker(Palette.Sun, 0.35f));
        art.Band(Polyline.Arc(CandleX + 182, 784, 32, 30, 0, 360), 18, Palette.Sun, smooth: false);
        art.Ellipse(CandleX, 790, 170, 36, Palette.Sun);
        art.RoundRect(CandleX - 52, 550, 104, 236, 18, Palette.White);
        art.Ellipse(CandleX + 20, 600, 10, 26, Palette.Lighter(Palette.Cheek, 0.6f), outline: 0);
        art.Line(CandleX, 552, CandleX, WickY, 8);

        if (solved)
        {
            using SKPath flame = Paths.Polygon(Flame(sway));
            art.Shape(flame, Palette.Sun);
            using SKPath core = Paths.Ellipse(CandleX + sway * 0.15f, FlameCy + 48, 26, 42);
            art.Fill(core, Palette.Orange);
        }

        var heroine = new Heroine
        {
            X = 240, Y = 560, HeadRadius = 82,
            Expression = solved ? Expression.Beaming : Expression.Sad,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Teal,
        };
        heroine.Draw(art);
        if (!solved)
        {
            Decorations.Drop(art, 350, 480, 20);
            Decorations.QuestionMark(art, CandleX, 400, 80);
        }
    }
}
