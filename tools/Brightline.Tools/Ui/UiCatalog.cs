/*
 * Builds the list of interface pictures and writes the JSON that describes them. Entries pairs
 * each name with an ArtPicture holding a drawing callback, plus the slices, point or rectangles
 * needed to place it, and appends the lists from the gift bar, album, collection, window icon and
 * loading art. Json then takes such a list and writes sizes and positions from it without drawing
 * anything, so both outputs agree only when the same list feeds them. The small private painters
 * at the end are reached through the callbacks.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// Every interface picture under content/ui/ and content/loading/, and ui.json that lists them with
/// their slices and points, and the colours the interface uses without a picture.
/// </summary>
public static class UiCatalog
{
    public const string DataFile = "ui/ui.json";

    public const int ButtonWidth = 420, ButtonHeight = 140, RoundButtonSize = 140;

    /// <summary>The dimmed backdrop behind a panel: the outline colour at 60 %.</summary>
    public static readonly SKColor Backdrop = Palette.Outline.WithAlpha(0x99);

    public static readonly SKColor GiftComplete = Palette.Leaf;
    public static readonly SKColor GiftCurrent = Palette.Sun;
    public static readonly SKColor GiftNotComplete = Palette.Mix(Palette.Lilac, Palette.White, 0.8f);

    /// <summary>
    /// Each name becomes part of an entry name and a picture path, as in button_coral, so renaming
    /// one changes the keys in ui.json too.
    /// </summary>
    private static readonly (string Name, SKColor Face)[] ButtonFaces =
    [
        ("coral", Palette.Coral), ("teal", Palette.Teal), ("sun", Palette.Sun), ("white", Palette.White),
        ("grey", Palette.Mix(Palette.Lilac, Palette.White, 0.55f)),
    ];

    /// <summary>
    /// The badge's callback keeps hold of text and uses it only when the picture is drawn, so text
    /// must stay undisposed until then, not just until this method returns.
    /// </summary>
    public static IReadOnlyList<UiEntry> Entries(TextArt text)
    {
        // Both coins sit a little above the middle to leave room for the rim below: at radius 38
        // the rim drops 38 x 0.13, about 5 pixels.
        var entries = new List<UiEntry>
        {
            new("coin", new ArtPicture("ui/coin", 96, 96, art => UiPieces.Coin(art, 48, 45, 38))),
            new("coin_small", new ArtPicture("ui/coin_small", 48, 48, art => UiPieces.Coin(art, 24, 22, 17.5f, 6))),
        };

        foreach ((string name, SKColor face) in ButtonFaces)
        {
            entries.Add(new UiEntry($"button_{name}",
                new ArtPicture($"ui/button_{name}", ButtonWidth, ButtonHeight, art => PillButton(art, face)))
            {
                // Left and right take 144 of the 420 pixels across, top and bottom 136 of the 140
                // down, so just 4 rows stretch in height. Changing the button size means checking
                // these sums again.
                Slices = new SliceMargins(72, 64, 72, 72),
                Rects = [("face", Face(ButtonWidth, ButtonHeight))],
            });
        }
        foreach ((string name, SKColor face) in ButtonFaces)
        {
            // Grey has no round button. The match is on the name, so it must follow any renaming
            // in ButtonFaces.
            if (name == "grey") continue;
            entries.Add(new UiEntry($"button_round_{name}",
                new ArtPicture($"ui/button_round_{name}", RoundButtonSize, RoundButtonSize, art => UiShapes.RaisedDisc(art, 0, 0, RoundButtonSize, face)))
            {
                Rects = [("face", Face(RoundButtonSize, RoundButtonSize))],
            });
        }

        foreach ((string name, Action<ArtCanvas> draw) in Icons)
            entries.Add(new UiEntry($"icon_{name}", new ArtPicture($"ui/icon_{name}", UiIcons.Size, UiIcons.Size, draw)));

        entries.Add(new UiEntry("badge_x10", new ArtPicture("ui/badge_x10", 136, 84, art => TenTimesBadge(art, text))));
        entries.Add(new UiEntry("badge_alert", new ArtPicture("ui/badge_alert", 56, 56, AlertBadge)));
        entries.Add(new UiEntry("coin_counter", new ArtPicture("ui/coin_counter", 300, 100, art => UiShapes.Pill(art, 0, 0, 300, 100, Palette.White)))
        {
            // The margins leave 200 columns and 6 rows to stretch. The coin rectangle is 48 x 48,
            // the size of the coin_small picture.
            Slices = new SliceMargins(50, 44, 50, 50),
            Rects = [("coin", new SKRectI(18, 23, 66, 71)), ("text", new SKRectI(76, 16, 280, 78))],
        });
        // The settings' sliding switch: the game tints the white track green or grey; the knob slides on it.
        entries.Add(new UiEntry("toggle_track", new ArtPicture("ui/toggle_track", 200, 100, art => UiShapes.Pill(art, 0, 0, 200, 100, Palette.White))));
        // At 84 pixels against the track's 100, the knob has 8 pixels to spare above and below
        // when centred.
        entries.Add(new UiEntry("toggle_knob", new ArtPicture("ui/toggle_knob", 84, 84, art => UiShapes.Pill(art, 0, 0, 84, 84, Palette.White))));

        entries.Add(new UiEntry("panel", new ArtPicture("ui/panel", 160, 160, art => UiPieces.Card(art, 0, 0, 160, 160)))
        {
            Slices = new SliceMargins(48, 48, 48, 56),
        });
        // These panels carry no slices: each is drawn at its full size, unlike the 160-pixel panel
        // above, which is meant to stretch.
        foreach ((string name, int w, int h) in new[] { ("small", 800, 700), ("medium", 800, 1000), ("large", 960, 1500) })
            entries.Add(new UiEntry($"panel_{name}", new ArtPicture($"ui/panel_{name}", w, h, art => UiPieces.Card(art, 0, 0, w, h))));
        entries.Add(new UiEntry("ribbon", new ArtPicture("ui/ribbon", 640, 140, art => UiPieces.Ribbon(art, 640, 140)))
        {
            Rects = [("text", new SKRectI(80, 18, 560, 96))],
        });

        // Worked out with the same turn about (100, 100) that Finger draws with, which puts the
        // tip near (50, 29) in the 200-pixel picture.
        SKPoint tip = UiPieces.FingerTip;
        entries.Add(new UiEntry("finger", new ArtPicture("ui/finger", 200, 200, UiPieces.Finger))
        {
            Point = ("tip", tip),
        });
        entries.Add(new UiEntry("dust", new ArtPicture("ui/dust", 48, 48, UiPieces.Dust)));
        foreach ((string name, Action<ArtCanvas> draw) in UiPieces.Confetti)
            entries.Add(new UiEntry($"confetti_{name}", new ArtPicture($"ui/confetti_{name}", 32, 32, draw)));
        entries.Add(new UiEntry("sparkle", new ArtPicture("ui/sparkle", 64, 64, UiPieces.Sparkle)));

        entries.AddRange(GiftBar.Entries());
        entries.AddRange(AlbumArt.Entries());
        entries.AddRange(CollectionArt.Entries());
        entries.AddRange(WindowIcon.Entries());
        entries.AddRange(LoadingArt.Entries(text));
        return entries;
    }

    public static IReadOnlyList<(string Name, Action<ArtCanvas> Draw)> Icons { get; } =
    [
        ("hint", UiIcons.Hint), ("next", UiIcons.Next), ("play", UiIcons.Play), ("close", UiIcons.Close),
        ("album", UiIcons.Album), ("room", UiIcons.Room), ("collection", UiIcons.Collection), ("settings", UiIcons.Settings),
        ("lock", UiIcons.Lock), ("sound_on", UiIcons.SoundOn), ("sound_off", UiIcons.SoundOff),
        ("vibration_on", UiIcons.VibrationOn), ("vibration_off", UiIcons.VibrationOff), ("gift", UiIcons.Gift),
        ("ad", UiIcons.Ad), ("star", UiIcons.Star),
    ];

    /// <summary>
    /// Entry names become property names of one object and the writer does not reject repeats, so
    /// they must be unique across the whole list.
    /// </summary>
    public static byte[] Json(IReadOnlyList<UiEntry> entries) => ArtJson.Write(w =>
    {
        w.WriteStartObject("pictures");
        foreach (UiEntry e in entries)
        {
            w.WriteStartObject(e.Name);
            w.WriteString("path", e.Picture.Path);
            ArtJson.Size(w, e.Picture.Width, e.Picture.Height);
            if (e.Slices is { } s)
            {
                w.WriteStartObject("slices");
                w.WriteNumber("left", s.Left);
                w.WriteNumber("top", s.Top);
                w.WriteNumber("right", s.Right);
                w.WriteNumber("bottom", s.Bottom);
                w.WriteEndObject();
            }
            // The point is written under its own name, such as "tip", and again as "pivot"
            // relative to the picture's size.
            if (e.Point is { } p)
            {
                ArtJson.Point(w, p.Name, p.Pixel.X, p.Pixel.Y);
                ArtJson.Pivot(w, "pivot", p.Pixel, e.Picture.Width, e.Picture.Height);
            }
            // Rectangle names land beside "path", "slices" and the point's name in the same
            // object, so they must not repeat those.
            foreach ((string name, SKRectI rect) in e.Rects) ArtJson.Rect(w, name, rect);
            w.WriteEndObject();
        }
        w.WriteEndObject();

        w.WriteStartObject("colors");
        w.WriteString("backdrop", ArtJson.Hex(Backdrop));
        w.WriteString("text", ArtJson.Hex(Palette.Outline));
        w.WriteString("textOnColor", ArtJson.Hex(Palette.White));
        w.WriteString("giftComplete", ArtJson.Hex(GiftComplete));
        w.WriteString("giftCurrent", ArtJson.Hex(GiftCurrent));
        w.WriteString("giftNotComplete", ArtJson.Hex(GiftNotComplete));
        w.WriteEndObject();

        // Kept apart from the pictures because this rectangle is measured on the canvas, not
        // within a picture.
        w.WriteStartObject("canvasRects");
        ArtJson.Rect(w, "loadingBar", LoadingArt.BarOnCanvas);
        w.WriteEndObject();
    });

    private static SKRectI Face(int width, int height)
    {
        // The casts drop any fraction, so an edge at 10.7 would become 10.
        SKRect f = UiShapes.FaceOf(0, 0, width, height);
        return new SKRectI((int)f.Left, (int)f.Top, (int)f.Right, (int)f.Bottom);
    }

    private static void PillButton(ArtCanvas art, SKColor face)
    {
        UiShapes.Pill(art, 0, 0, ButtonWidth, ButtonHeight, face);
        UiShapes.Shine(art, 40, 30, 62, 22, face, 8);
    }

    private static void TenTimesBadge(ArtCanvas art, TextArt text)
    {
        UiShapes.Pill(art, 0, 0, 136, 84, Palette.Coral);
        using SKPath label = text.Centred("x10", 46, 68, 36);
        // The second fill lays white over any part of the 7-pixel outline that falls inside the
        // letters, keeping their strokes at full weight.
        art.Shape(label, Palette.White, 7);
        art.Fill(label, Palette.White);
    }

    private static void AlertBadge(ArtCanvas art)
    {
        art.Circle(28, 28, 23, Palette.Coral, 6);
        // The bar spans 24.5 to 31.5, centred on 28 like the disc, and ends at 32; the dot starts
        // at 35, leaving a 3-pixel gap.
        art.RoundRect(24.5f, 13, 7, 19, 3.5f, Palette.White, 0);
        art.Circle(28, 39, 4, Palette.White, 0);
    }
}
