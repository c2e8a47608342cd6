using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The three pictures of every pen skin (the pen at the pointer, the collection icon, the gift) and
/// skins.json. Pens point down to the left, tip lowest, the way a right hand holds them.
/// </summary>
public static class SkinArt
{
    public const string DataFile = "skins/skins.json";
    public const int PenSize = 160, IconSize = 220, GiftSize = 600;

    /// <summary>Turn from the pen's own frame (tip to end along +x) to the picture: the end up and to the right.</summary>
    public const float PenDegrees = -45f;

    public static string PenPath(int id) => $"skins/pen_{id}";
    public static string IconPath(int id) => $"skins/icon_{id}";
    public static string GiftPath(int id) => $"skins/gift_{id}";

    public static IReadOnlyList<ArtPicture> Pictures(PenSkin skin) =>
    [
        new(PenPath(skin.Id), PenSize, PenSize, art => DrawPen(art, skin, Fit(skin, PenSize / 2f, PenSize / 2f, PenSize - 14, 1.1f))),
        new(IconPath(skin.Id), IconSize, IconSize, art => Icon(art, skin)),
        new(GiftPath(skin.Id), GiftSize, GiftSize, art => Gift(art, skin)),
    ];

    /// <summary>The tip in the pen picture, pixels from the top-left corner.</summary>
    public static SKPoint PenTip(PenSkin skin) => Fit(skin, PenSize / 2f, PenSize / 2f, PenSize - 14, 1.1f).Tip;

    public static byte[] Json(IReadOnlyList<PenSkin> skins) => ArtJson.Write(w =>
    {
        w.WriteNumber("defaultSkin", skins[0].Id);
        WriteSize(w, "penSize", PenSize);
        WriteSize(w, "iconSize", IconSize);
        WriteSize(w, "giftSize", GiftSize);
        w.WriteStartArray("skins");
        foreach (PenSkin skin in skins)
        {
            SKPoint tip = PenTip(skin);
            w.WriteStartObject();
            w.WriteNumber("id", skin.Id);
            ArtJson.Names(w, skin.Name);
            w.WriteString("pen", PenPath(skin.Id));
            w.WriteString("icon", IconPath(skin.Id));
            w.WriteString("gift", GiftPath(skin.Id));
            ArtJson.Point(w, "tip", tip.X, tip.Y);
            ArtJson.Pivot(w, "tipPivot", tip, PenSize, PenSize);
            w.WriteString("lineColor", ArtJson.Hex(skin.LineColor));
            w.WriteNumber("lineWidth", ArtJson.Round(skin.LineWidth));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    private static void WriteSize(System.Text.Json.Utf8JsonWriter w, string name, int size)
    {
        w.WriteStartObject(name);
        ArtJson.Size(w, size, size);
        w.WriteEndObject();
    }

    /// <summary>
    /// The largest scale (up to <paramref name="maxScale"/>) at which the pen's turned bounds fit a
    /// square of <paramref name="box"/> centred on (cx, cy), and where its tip lands then.
    /// </summary>
    private static (PenPose Pose, SKPoint Tip) Fit(PenSkin skin, float cx, float cy, float box, float maxScale)
    {
        SKMatrix turn = SKMatrix.CreateRotationDegrees(PenDegrees);
        SKRect turned = turn.MapRect(skin.Bounds);
        float scale = MathF.Min(maxScale, box / MathF.Max(turned.Width, turned.Height));
        SKPoint centre = turn.MapPoint(new SKPoint(skin.Bounds.MidX * scale, skin.Bounds.MidY * scale));
        var tip = new SKPoint(MathF.Round(cx - centre.X), MathF.Round(cy - centre.Y));
        return (new PenPose(scale, PenDegrees), tip);
    }

    private static void DrawPen(ArtCanvas art, PenSkin skin, (PenPose Pose, SKPoint Tip) fit)
    {
        art.Canvas.Save();
        art.Canvas.Translate(fit.Tip.X, fit.Tip.Y);
        art.Canvas.RotateDegrees(fit.Pose.Degrees);
        skin.Draw(art, fit.Pose);
        art.Canvas.Restore();
    }

    private static void Icon(ArtCanvas art, PenSkin skin)
    {
        UiPieces.Card(art, 0, 0, IconSize, IconSize);
        using SKPath spot = Paths.Circle(IconSize / 2f, 104, 78);
        art.Fill(spot, Palette.Lighter(skin.Theme, 0.72f));
        DrawPen(art, skin, Fit(skin, IconSize / 2f, 104, 172, 1.2f));
    }

    private static void Gift(ArtCanvas art, PenSkin skin)
    {
        const float c = GiftSize / 2f, cy = 282;
        SKColor theme = skin.Theme;
        var scatter = new Scatter(0xB16u + (uint)skin.Id * 7919u);

        // A prize rosette: two ribbon tails, a scalloped sun edge, a disc of rays in the skin's colour.
        SKColor tail = Palette.Darker(theme, 0.12f);
        art.RoundedPolygon([new(226, 420), new(306, 440), new(252, 590), new(224, 552), new(184, 574)], 6, tail);
        art.RoundedPolygon([new(374, 420), new(294, 440), new(348, 590), new(376, 552), new(416, 574)], 6, Palette.Lighter(tail, 0.25f));
        for (int i = 0; i < 28; i++)
        {
            float a = i * 360f / 28 * MathF.PI / 180f;
            art.Circle(c + 212 * MathF.Cos(a), cy + 212 * MathF.Sin(a), 27, Palette.Sun);
        }
        art.Circle(c, cy, 216, Palette.Sun, 0);
        using SKPath disc = Paths.Circle(c, cy, 196);
        art.Fill(disc, Palette.Lighter(theme, 0.55f));
        art.Clipped(disc, () =>
        {
            for (int i = 0; i < 16; i += 2)
            {
                float a0 = (i * 22.5f - 90f) * MathF.PI / 180f, a1 = ((i + 1) * 22.5f - 90f) * MathF.PI / 180f;
                art.Polygon([new(c, cy), new(c + 320 * MathF.Cos(a0), cy + 320 * MathF.Sin(a0)), new(c + 320 * MathF.Cos(a1), cy + 320 * MathF.Sin(a1))],
                    Palette.Lighter(theme, 0.75f), 0);
            }
            art.Circle(c, cy, 112, Palette.Lighter(theme, 0.88f), 0);
        });
        art.Stroke(disc, ArtCanvas.OutlineWidth, Palette.Outline);

        // Confetti round the rosette, apart from each other and from the tails.
        var placed = new List<SKPoint>();
        for (int tries = 0; placed.Count < 14 && tries < 600; tries++)
        {
            var p = new SKPoint(scatter.Range(26, GiftSize - 26), scatter.Range(26, GiftSize - 26));
            if (SKPoint.Distance(p, new SKPoint(c, cy)) < 262) continue;
            if (p.Y > 400 && p.X > 160 && p.X < 440) continue;
            if (placed.Exists(q => SKPoint.Distance(p, q) < 48)) continue;
            SKColor color = new[] { Palette.Coral, Palette.Teal, Palette.Leaf, Palette.Lilac, Palette.Sun }[scatter.Pick(5)];
            float turn = scatter.Range(0, 180);
            switch (scatter.Pick(3))
            {
                case 0: art.Rotated(turn, p.X, p.Y, () => art.RoundRect(p.X - 16, p.Y - 7, 32, 14, 5, color, 5)); break;
                case 1: art.Circle(p.X, p.Y, 10, color, 5); break;
                default: UiShapes.StarShape(art, p.X, p.Y, 16, color, 0.5f, outline: 5, corner: 2f, rotationDegrees: turn); break;
            }
            placed.Add(p);
        }

        DrawPen(art, skin, Fit(skin, c, cy, 372, 2.6f));
        // Sparkles off the pen's diagonal, so none sits on it.
        Decorations.Sparkle(art, c - 128, cy - 138, 32, Palette.White);
        Decorations.Sparkle(art, c + 140, cy + 130, 24, Palette.White);
        Decorations.Sparkle(art, c + 168, cy - 40, 16, Palette.Sun);
    }
}
