using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>The interface pictures that are not button icons: the coin, the guide finger, particles, bar parts, cards.</summary>
public static class UiPieces
{
    /// <summary>
    /// The golden coin: a sun disc on a darker rim with a lighter star, centred on (cx, cy) with the rim
    /// below; <paramref name="r"/> is the face's radius.
    /// </summary>
    public static void Coin(ArtCanvas art, float cx, float cy, float r, float outline = ArtCanvas.OutlineWidth)
    {
        float depth = r * 0.13f;
        art.Circle(cx, cy + depth, r, Palette.Darker(Palette.Sun, 0.3f), outline);
        art.Circle(cx, cy, r, Palette.Sun, outline);
        art.Arc(cx, cy, r * 0.74f, r * 0.74f, 0, 360, MathF.Max(3f, r * 0.08f), Palette.Darker(Palette.Sun, 0.18f));
        UiShapes.StarShape(art, cx, cy + r * 0.04f, r * 0.5f, Palette.Lighter(Palette.Sun, 0.62f), 0.5f,
            outline: MathF.Max(3f, r * 0.1f), corner: r * 0.05f);
        art.Arc(cx, cy, r * 0.88f, r * 0.88f, 200, 45, MathF.Max(3f, r * 0.1f), Palette.Lighter(Palette.Sun, 0.7f));
    }

    /// <summary>
    /// A cartoon hand pointing up and to the left, fingertip at <see cref="FingerTip"/>; it circles over
    /// the place where a first-time player should draw.
    /// </summary>
    public static void Finger(ArtCanvas art)
    {
        art.Rotated(FingerTurn, 100, 100, () =>
        {
            // Drawn pointing straight up, then turned; the finger goes under the palm so only its tip shows a join.
            art.RoundRect(66, 158, 86, 26, 8, Palette.Teal);
            art.RoundRect(72, 14, 34, 110, 17, Palette.Skin);
            art.RoundRect(80, 22, 18, 15, 7, Palette.Lighter(Palette.Skin, 0.6f), 4);
            art.RoundRect(58, 92, 96, 76, 30, Palette.Skin);
            for (int i = 0; i < 3; i++) art.RoundRect(106, 96 + i * 22, 48, 26, 13, Palette.Skin, UiShapes.ThinOutline);
            art.Ellipse(86, 136, 27, 14, Palette.Skin, -25, UiShapes.ThinOutline);
        });
    }

    public const float FingerTurn = -28f;

    /// <summary>The fingertip in picture pixels (top-left origin): the point of the finger's outline middle, turned.</summary>
    public static SKPoint FingerTip
    {
        get
        {
            SKMatrix turn = SKMatrix.CreateRotationDegrees(FingerTurn, 100, 100);
            return turn.MapPoint(new SKPoint(89, 14));
        }
    }

    /// <summary>A soft white puff (three overlapping blobs); the game tints it the colour of pencil dust.</summary>
    public static void Dust(ArtCanvas art)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(19, 27, 11, SKPathDirection.Clockwise);
        b.AddCircle(29, 21, 12, SKPathDirection.Clockwise);
        b.AddCircle(30, 31, 9, SKPathDirection.Clockwise);
        using SKPath parts = b.Detach();
        using SKPath puff = parts.Simplify() ?? new SKPath(parts);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.White, MaskFilter = blur };
        art.Canvas.DrawPath(puff, paint);
    }

    /// <summary>The celebration's confetti, one shape per picture of 32 x 32.</summary>
    public static IReadOnlyList<(string Name, Action<ArtCanvas> Draw)> Confetti { get; } =
    [
        ("strip", art => art.Rotated(-30, 16, 16, () => art.RoundRect(6, 11, 20, 10, 3, Palette.Coral, 4))),
        ("dot", art => art.Circle(16, 16, 9, Palette.Sun, 4)),
        ("triangle", art => art.RoundedPolygon([new(16, 5), new(27, 25), new(5, 25)], 3, Palette.Teal, 4)),
        ("star", art => UiShapes.StarShape(art, 16, 17, 12, Palette.Lilac, 0.5f, outline: 4, corner: 1.5f)),
        ("curl", art =>
        {
            SKPoint[] curl = [new(8, 20), new(12, 11), new(16, 20), new(20, 11), new(24, 20)];
            art.Line(curl, 11, smooth: true);
            art.Line(curl, 4, smooth: true, Palette.Leaf);
        }),
        ("heart", art => Decorations.Heart(art, 16, 17, 24, Palette.Cheek)),
    ];

    public static void Sparkle(ArtCanvas art) => Decorations.Sparkle(art, 32, 32, 27, Palette.Sun);

    /// <summary>A white card of the panel style filling the rectangle: 40-unit corners, a darker bottom edge.</summary>
    public static void Card(ArtCanvas art, float x, float y, float width, float height, SKColor? face = null) =>
        UiShapes.RaisedBox(art, x, y, width, height, 40, face ?? Palette.White);

    /// <summary>A coral banner with folded ends for a panel's title.</summary>
    public static void Ribbon(ArtCanvas art, int width, int height)
    {
        float w = width, h = height, top = 10, bottom = h * 0.74f, tail = h * 0.26f;
        SKColor back = Palette.Darker(Palette.Coral, 0.22f), fold = Palette.Darker(Palette.Coral, 0.5f);
        art.RoundedPolygon([new(6, tail), new(w * 0.17f, tail), new(w * 0.17f, h - 8), new(6, h - 8), new(w * 0.06f, (tail + h - 8) / 2f)], 4, back);
        art.RoundedPolygon([new(w - 6, tail), new(w * 0.83f, tail), new(w * 0.83f, h - 8), new(w - 6, h - 8), new(w * 0.94f, (tail + h - 8) / 2f)], 4, back);
        art.Polygon([new(w * 0.1f, bottom), new(w * 0.17f, bottom), new(w * 0.17f, h - 8)], fold);
        art.Polygon([new(w * 0.9f, bottom), new(w * 0.83f, bottom), new(w * 0.83f, h - 8)], fold);
        art.RoundRect(w * 0.1f, top, w * 0.8f, bottom - top, 14, Palette.Coral);
        UiShapes.Shine(art, w * 0.14f, top + 18, w * 0.22f, top + 18, Palette.Coral);
    }
}
