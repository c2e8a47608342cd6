/*
 * Draws the button icons with literal coordinates in a 96-pixel square, y running down. The
 * catalogue lists the public one-argument methods as callbacks, while Padlock and GiftBox also
 * take a position and scale so the same drawing can be placed elsewhere. Later calls paint over
 * earlier ones, so the order of calls in a method decides which part is in front and which ends
 * are hidden. Speaker, Phone and OffBadge hold what the on and off versions share.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The interface icons, each drawn in a square of <see cref="Size"/> pixels: white or palette faces in the
/// 8-unit outline, inner details in the thinner 6-unit line, so they sit on the round buttons.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// The catalogue uses this as the width and height of each icon picture. The coordinates below
    /// are not derived from it, so changing it alone would crop or pad the icons, not scale them.
    /// </summary>
    public const int Size = 96;

    /// <summary>
    /// Shared by the bulb's base and the padlock's shackle.
    /// </summary>
    private static readonly SKColor Metal = Palette.Mix(Palette.Lilac, Palette.White, 0.62f);

    public static void Hint(ArtCanvas art)
    {
        const float cx = 48, cy = 42, r = 23;
        // Angles are measured with y down, so -90 points straight up and the others fan out in
        // pairs to either side. That first ray runs from (48, 10) to (48, 4), clear of the bulb,
        // whose outline ends 27 from the centre.
        foreach (float deg in new[] { -90f, -55f, -125f, -20f, -160f })
        {
            float a = deg * MathF.PI / 180f;
            art.Line(cx + MathF.Cos(a) * 32, cy + MathF.Sin(a) * 32, cx + MathF.Cos(a) * 38, cy + MathF.Sin(a) * 38, UiShapes.ThinOutline);
        }
        using SKPath globe = Paths.Circle(cx, cy, r);
        using SKPath neck = Paths.RoundedPolygon([new(36, 52), new(60, 52), new(57, 68), new(39, 68)], 4);
        using SKPath bulb = UiShapes.Union(globe, neck);
        // Globe and neck are joined first so that no outline crosses the bulb where they overlap.
        art.Shape(bulb, Palette.Sun);
        art.Arc(cx, cy, 13, 13, 195, 70, 6, Palette.Lighter(Palette.Sun, 0.7f));
        // Starts at y = 66, above the neck's end at 68, so it covers the join.
        art.RoundRect(36, 66, 24, 18, 6, Metal);
        art.Line(38, 75, 58, 75, 4);
    }

    public static void Next(ArtCanvas art)
    {
        using SKPath arrow = Paths.RoundedPolygon([
            new(14, 36), new(48, 36), new(48, 16), new(84, 48), new(48, 80), new(48, 60), new(14, 60),
        ], 7);
        art.Shape(arrow, Palette.White);
    }

    /// <summary>
    /// The triangle's box is centred at x = 55, but its centre of mass is at 46, which makes it
    /// look centred on a round button.
    /// </summary>
    public static void Play(ArtCanvas art)
    {
        using SKPath triangle = Paths.RoundedPolygon([new(28, 16), new(82, 48), new(28, 80)], 10);
        art.Shape(triangle, Palette.White);
    }

    /// <summary>
    /// Both bars are the same one turned about the icon's centre. Drawn separately, the second
    /// bar's outline would cut across the first.
    /// </summary>
    public static void Close(ArtCanvas art)
    {
        using SKPath bar = Paths.RoundRect(12, 38, 72, 20, 10);
        using SKPath a = UiShapes.Rotate(bar, 45, 48, 48);
        using SKPath b = UiShapes.Rotate(bar, -45, 48, 48);
        using SKPath cross = UiShapes.Union(a, b);
        art.Shape(cross, Palette.White);
    }

    public static void Album(ArtCanvas art)
    {
        // The page block shows along the bottom, the spine runs down the left.
        art.RoundRect(20, 18, 60, 68, 8, Palette.White);
        // The cover lies up and to the left of the pages, leaving 10 units of them showing below
        // and 4 at the right.
        art.RoundRect(14, 10, 62, 66, 9, Palette.Lilac);
        art.RoundRect(14, 10, 16, 66, 7, Palette.Darker(Palette.Lilac, 0.25f));
        // x = 53 is midway between the spine's right edge at 30 and the cover's at 76.
        Decorations.Heart(art, 53, 43, 34, Palette.Coral);
        art.Line(36, 81, 74, 81, 4, Palette.Darker(Palette.White, 0.3f));
    }

    public static void Room(ArtCanvas art)
    {
        // The chimney comes before the roof, which hides its lower end at y = 40.
        art.RoundRect(62, 14, 13, 26, 3, Palette.Lighter(Palette.Coral, 0.35f));
        art.RoundRect(20, 42, 56, 42, 6, Palette.WashCream);
        art.RoundRect(40, 58, 17, 26, 5, Palette.Teal);
        art.Circle(52, 71, 2.5f, Palette.Outline, outline: 0);
        using SKPath roof = Paths.RoundedPolygon([new(8, 48), new(48, 12), new(88, 48)], 6);
        art.Shape(roof, Palette.Coral);
        art.RoundRect(61, 54, 12, 12, 3, Palette.Sun, UiShapes.ThinOutline);
    }

    public static void Collection(ArtCanvas art)
    {
        // A pencil and a star peeking out of an open box: the pens the player has won.
        art.Rotated(-18, 36, 40, () =>
        {
            art.RoundRect(28, 14, 16, 44, 5, Palette.Teal);
            using SKPath tip = Paths.RoundedPolygon([new(28, 16), new(44, 16), new(36, 2)], 3);
            art.Shape(tip, Palette.Lighter(Palette.Sun, 0.45f));
        });
        // Pencil and star must come before the box, whose front and lid cover their lower parts.
        UiShapes.StarShape(art, 60, 30, 21, Palette.Sun, 0.5f);
        art.RoundRect(12, 46, 72, 38, 9, Palette.Coral);
        art.RoundRect(8, 40, 80, 16, 7, Palette.Lighter(Palette.Coral, 0.3f));
        UiShapes.StarShape(art, 48, 68, 9, Palette.White, 0.5f, outline: 5, corner: 1.5f);
    }

    /// <summary>
    /// Each tooth takes four points, root, tip, tip, root, giving 32 in order round the centre.
    /// Tooth 0 ends at 22 degrees and tooth 1 starts at 45 - 22 = 23, so the valley between them is
    /// almost a single corner.
    /// </summary>
    public static void Settings(ArtCanvas art)
    {
        const int teeth = 8;
        var points = new List<SKPoint>();
        for (int i = 0; i < teeth; i++)
        {
            float mid = i * 360f / teeth;
            foreach ((float da, float radius) in new[] { (-22f, 30f), (-12f, 40f), (12f, 40f), (22f, 30f) })
            {
                float a = (mid + da - 90f) * MathF.PI / 180f;
                points.Add(new SKPoint(48 + radius * MathF.Cos(a), 48 + radius * MathF.Sin(a)));
            }
        }
        using SKPath gear = Paths.RoundedPolygon(points, 3);
        using SKPath hole = Paths.Circle(48, 48, 11);
        using SKPath cog = gear.Op(hole, SKPathOp.Difference) ?? new SKPath(gear);
        art.Shape(cog, Palette.White);
    }

    public static void Lock(ArtCanvas art) => Padlock(art, 48, 50, 1f);

    /// <summary>A padlock whose body is centred on (cx, cy), <paramref name="scale"/> 1 filling the icon square.</summary>
    public static void Padlock(ArtCanvas art, float cx, float cy, float scale)
    {
        // Positions and sizes scale, but no outline width is passed for the body, so its outline
        // keeps the default and looks heavier on a small lock.
        float s = scale;
        // The upper half of an ellipse, ending at cy - 8 when scale is 1. The body starts at cy -
        // 10 and is drawn next, so it hides both ends.
        art.Band(Polyline.Arc(cx, cy - 8 * s, 16 * s, 20 * s, 180, 180), 11 * s, Metal, smooth: false);
        art.RoundRect(cx - 28 * s, cy - 10 * s, 56 * s, 44 * s, 11 * s, Palette.Sun);
        art.Circle(cx, cy + 8 * s, 6.5f * s, Palette.Outline, outline: 0);
        art.Band([new(cx, cy + 10 * s), new(cx, cy + 21 * s)], 4 * s, Palette.Outline, smooth: false);
        UiShapes.Shine(art, cx - 19 * s, cy - 2 * s, cx - 19 * s, cy + 8 * s, Palette.Sun, 5 * s);
    }

    public static void SoundOn(ArtCanvas art)
    {
        Speaker(art, 0);
        // Starting at -50 and sweeping 100 degrees makes each wave symmetrical about the
        // horizontal through the speaker.
        art.Arc(52, 48, 13, 15, -50, 100, 7);
        art.Arc(52, 48, 27, 28, -50, 100, 7);
    }

    public static void SoundOff(ArtCanvas art)
    {
        // With no waves to leave room for, the speaker moves 6 right and spans x = 16 to 52.
        Speaker(art, 6);
        OffBadge(art);
    }

    public static void VibrationOn(ArtCanvas art)
    {
        Phone(art);
        // The two zigzags mirror each other about x = 48, the phone's middle.
        art.Line([new(22, 30), new(14, 39), new(22, 48), new(14, 57), new(22, 66)], 6);
        art.Line([new(74, 30), new(82, 39), new(74, 48), new(82, 57), new(74, 66)], 6);
    }

    public static void VibrationOff(ArtCanvas art)
    {
        Phone(art);
        OffBadge(art);
    }

    public static void Gift(ArtCanvas art) => GiftBox(art, 48, 52, 1f);

    /// <summary>A gift box whose body is centred near (cx, cy); scale 1 fills the icon square.</summary>
    public static void GiftBox(ArtCanvas art, float cx, float cy, float scale)
    {
        float s = scale;
        SKColor ribbon = Palette.Sun;
        // The bow's loops go first so the lid covers their lower parts; the knot goes last to
        // cover where they meet.
        art.Ellipse(cx - 13 * s, cy - 32 * s, 13 * s, 9 * s, ribbon, -30);
        art.Ellipse(cx + 13 * s, cy - 32 * s, 13 * s, 9 * s, ribbon, 30);
        art.RoundRect(cx - 30 * s, cy - 12 * s, 60 * s, 44 * s, 7 * s, Palette.Coral);
        // The ribbon's thin outline shrinks with the box but never grows past 6: scale 0.5 gives
        // 3, scale 2 still gives 6.
        art.RoundRect(cx - 6 * s, cy - 12 * s, 12 * s, 44 * s, 2 * s, ribbon, UiShapes.ThinOutline * MathF.Min(1f, s));
        // The lid ends at cy - 8, overlapping the body by 4 units, so no gap opens between them.
        art.RoundRect(cx - 36 * s, cy - 26 * s, 72 * s, 18 * s, 6 * s, Palette.Lighter(Palette.Coral, 0.25f));
        art.RoundRect(cx - 7 * s, cy - 26 * s, 14 * s, 18 * s, 2 * s, ribbon, UiShapes.ThinOutline * MathF.Min(1f, s));
        art.Circle(cx, cy - 29 * s, 7 * s, ribbon, UiShapes.ThinOutline * MathF.Min(1f, s));
    }

    public static void Ad(ArtCanvas art)
    {
        // Both aerials end at y = 24, the top edge of the screen's box, which is drawn after them
        // and covers the joints.
        art.Line(36, 12, 46, 24, 6);
        art.Line(62, 10, 52, 24, 6);
        art.RoundRect(10, 24, 76, 56, 13, Palette.White);
        using SKPath play = Paths.RoundedPolygon([new(40, 38), new(62, 52), new(40, 66)], 4);
        art.Shape(play, Palette.Teal, UiShapes.ThinOutline);
        art.Line(30, 86, 66, 86, 7);
    }

    public static void Star(ArtCanvas art)
    {
        // A five-pointed star reaches less far down than up, so its centre is set at y = 51: it
        // then spans about 9 to 85, close to the middle of the icon.
        UiShapes.StarShape(art, 48, 51, 42, Palette.Sun, 0.5f, corner: 5);
        UiShapes.Shine(art, 37, 40, 43, 32, Palette.Sun, 5);
    }

    /// <summary>
    /// dx slides the whole shape sideways; the vertical coordinates stay symmetrical about y = 48.
    /// </summary>
    private static void Speaker(ArtCanvas art, float dx)
    {
        using SKPath speaker = Paths.RoundedPolygon([
            new(10 + dx, 36), new(26 + dx, 36), new(46 + dx, 18), new(46 + dx, 78), new(26 + dx, 60), new(10 + dx, 60),
        ], 5);
        art.Shape(speaker, Palette.White);
    }

    private static void Phone(ArtCanvas art)
    {
        art.RoundRect(30, 12, 36, 72, 9, Palette.White);
        art.RoundRect(37, 22, 22, 44, 4, Palette.Lighter(Palette.Teal, 0.35f), UiShapes.ThinOutline);
        art.Circle(48, 75, 3, Palette.Outline, outline: 0);
    }

    /// <summary>The little coral "no" disc the off icons share.</summary>
    private static void OffBadge(ArtCanvas art)
    {
        // Covers the lower right of whatever is already drawn, so callers must call this last. The
        // cross reaches 7 units each way from the disc's centre.
        art.Circle(70, 68, 18, Palette.Coral);
        art.Line(63, 61, 77, 75, 6, Palette.White);
        art.Line(77, 61, 63, 75, 6, Palette.White);
    }
}
