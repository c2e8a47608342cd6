using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 163: out on a space walk, she drifts away from the ship. Her tether, a loose curve from the hatch to her belt.</summary>
public sealed class Stage163AstronautTether : SceneStage
{
    private static readonly SKPoint Hatch = new(330, 520), Belt = new(730, 560);
    private static readonly Heroine Girl = new() { X = 760, Y = 380, HeadRadius = 70, Legs = true };

    public override int Id => 163;
    public override string Title => "astronaut's tether";
    public override StageCaption Question => new("Don't float away!", "うちゅうせんとつないで！", "别飘走了！");
    public override StageCaption Cheer => new("Safe and sound!", "これで安心！", "安全啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(Hatch, new SKPoint(430, 660), new SKPoint(580, 440), Belt);

    // She tilts about her feet while drifting, so the blink box is where her turned eyes are.
    protected override SKRectI? BlinkEyes => new SKRectI(740, 372, 840, 420);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.5f), Palette.Darker(Palette.Lilac, 0.25f));
        foreach ((float x, float y) in new[] { (520f, 120f), (900f, 140f), (110f, 860f), (600f, 860f), (920f, 760f), (460f, 300f) })
            Star.Draw(art, x, y, 16, Palette.Lighter(Palette.Sun, 0.5f));
        art.ArcShape(60, 120, 150, 150, -90, 180, Palette.Lighter(Palette.Teal, 0.3f));

        // The ship: a round capsule with a porthole and the open hatch.
        art.RoundRect(60, 340, 270, 360, 120, Palette.White);
        art.Circle(195, 460, 56, Palette.WashSky);
        art.RoundRect(290, 480, 50, 90, 14, Palette.Coral);
        art.Polygon([new SKPoint(60, 640), new SKPoint(0, 760), new SKPoint(120, 700)], Palette.Coral);

        if (solved) art.Band(AnswerLine, 14, Palette.Sun);
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.White,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        art.Rotated(solved ? 0 : 12, Girl.X, Girl.Y + 150, () =>
        {
            girl.Draw(art);
            art.RoundRect(Girl.X - 60, Girl.Y + 170, 120, 22, 10, Palette.Teal, 6);
            // The helmet's glass bubble.
            art.Circle(Girl.X, Girl.Y - 20, Girl.HeadRadius * 1.55f, Palette.White.WithAlpha(70), 10);
        });
        if (!solved) Decorations.MotionLines(art, 900, 460, 10, -20, 50);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 520, 240, 56);
        Decorations.Sparkle(art, 900, 300, 26);
        Decorations.Sparkle(art, 420, 760, 28);
    }
}
