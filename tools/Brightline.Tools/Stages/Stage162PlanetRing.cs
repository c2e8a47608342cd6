/*
 * Paints a planet that gets its ring back once solved, and supplies the full ring as the answer.
 * Ring builds any part of the tilted loop, so AnswerLine and the two painted halves share one
 * shape. The halves are drawn on either side of the planet and its face, which makes the ring seem
 * to pass around it.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 162: the ringed planet has lost its ring and feels plain. A wide tilted loop around it.</summary>
public sealed class Stage162PlanetRing : SceneStage
{
    /// <summary>
    /// The ring reaches 270 sideways against the planet's 150, so it stands out on both sides,
    /// while its 78 keeps it flat across the front. Tilt is in degrees; being negative, it lifts
    /// the right end.
    /// </summary>
    private const float PlanetX = 520, PlanetY = 430, PlanetR = 150, RingRx = 270, RingRy = 78, Tilt = -14;
    private static readonly SKColor RingColor = Palette.Lighter(Palette.Sun, 0.2f);

    public override int Id => 162;
    public override string Title => "planet's ring";
    public override StageCaption Question => new("The planet lost its ring!", "わっかをかえしてあげて！", "星球的光环不见了！");
    public override StageCaption Cheer => new("So pretty!", "すてきになった！", "真漂亮！");

    /// <summary>
    /// Makes the arc around the origin, rotates it by Tilt and only then moves it to the planet;
    /// moving first would swing it around the canvas corner. The flat point (270, 0) ends at about
    /// (782, 365), some 65 above the planet's centre.
    /// </summary>
    private static IReadOnlyList<SKPoint> Ring(float from, float sweep)
    {
        IReadOnlyList<SKPoint> flat = Polyline.Arc(0, 0, RingRx, RingRy, from, sweep);
        float c = MathF.Cos(Tilt * MathF.PI / 180f), s = MathF.Sin(Tilt * MathF.PI / 180f);
        var points = new SKPoint[flat.Count];
        for (int i = 0; i < flat.Count; i++)
            points[i] = new SKPoint(PlanetX + flat[i].X * c - flat[i].Y * s, PlanetY + flat[i].X * s + flat[i].Y * c);
        return points;
    }

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Ring(0, 360);

    /// <summary>
    /// Centre and scale must match the Face.Draw call in Scene, or the box misses the painted eyes.
    /// </summary>
    protected override SKRectI? BlinkEyes => Face.EyesRect(PlanetX, PlanetY + 20, 1.1f);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.45f), Palette.Darker(Palette.Teal, 0.2f));
        foreach ((float x, float y, float r) in new[] { (120f, 140f, 18f), (860f, 120f, 22f), (150f, 760f, 16f), (880f, 780f, 18f), (640f, 880f, 14f) })
            Star.Draw(art, x, y, r, Palette.Lighter(Palette.Sun, 0.5f));
        art.Circle(820, 640, 46, Palette.Lighter(Palette.Coral, 0.3f));

        // The back half of the ring goes behind the planet, the front half over it.
        if (solved) art.Band(Ring(180, 180), 30, RingColor, smooth: false);
        art.Circle(PlanetX, PlanetY, PlanetR, Palette.Lighter(Palette.Coral, 0.25f));
        // The stripes run 160 to each side, 10 past the planet's edge, and the clip trims them to
        // its round outline.
        using (SKPath planet = Paths.Circle(PlanetX, PlanetY, PlanetR))
            art.Clipped(planet, () =>
            {
                art.Line(PlanetX - 160, PlanetY - 70, PlanetX + 160, PlanetY - 100, 26, Palette.Lighter(Palette.Coral, 0.5f));
                art.Line(PlanetX - 160, PlanetY + 100, PlanetX + 160, PlanetY + 70, 22, Palette.Lighter(Palette.Coral, 0.5f));
            });
        // Drawn before the front half so that the ring crosses over the face.
        Face.Draw(art, PlanetX, PlanetY + 20, 1.1f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (solved) art.Band(Ring(0, 180), 30, RingColor, smooth: false);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 230, 300, 30);
        Decorations.Sparkle(art, 820, 300, 26);
        Decorations.Heart(art, 520, 700, 60);
    }
}
