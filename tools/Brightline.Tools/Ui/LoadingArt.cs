/*
 * Draws the loading screen as three separate pictures: the full scene with its title, the bar's
 * track and the bar's fill. Entries pairs each picture's size with its draw method. FillInTrack
 * ties the bar together: it sizes the fill picture, places the well painted in the track and is
 * handed out as the "fill" rectangle. The scene is painted back to front, so the order of calls in
 * Background decides what covers what.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The loading screen: a full-canvas picture of the heroine under a rainbow of bright lines with the
/// title drawn in, and the progress bar's track and fill that sit on it.
/// </summary>
public static class LoadingArt
{
    /// <summary>
    /// The scene's positions are literals for this size (540 is half the width), so changing these
    /// numbers alone does not move the heroine, flowers or title.
    /// </summary>
    public const int Width = 1080, Height = 1920;
    public const string Title = "Brightline";
    public const string Subtitle = "Tales";

    public const int TrackWidth = 760, TrackHeight = 80;

    /// <summary>Where the fill sits inside the track, track pixels.</summary>
    public static readonly SKRectI FillInTrack = new(12, 10, 12 + 736, 10 + 52);

    /// <summary>Where the bar goes on the 1080 x 1920 canvas: lower-left corner and size in canvas units (y up).</summary>
    public static readonly SKRectI BarOnCanvas = new(160, 230, 160 + TrackWidth, 230 + TrackHeight);

    /// <summary>
    /// TitleLine steps through these in order and wraps round, so reordering them recolours both
    /// lines.
    /// </summary>
    private static readonly SKColor[] LetterColors = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Leaf, Palette.Lilac];

    public static IReadOnlyList<UiEntry> Entries(TextArt text) =>
    [
        new("loading_background", new ArtPicture("loading/background", Width, Height, art => Background(art, text), Bleed: true)),
        new("loading_bar_track", new ArtPicture("loading/bar_track", TrackWidth, TrackHeight, Track))
        {
            Slices = new SliceMargins(40, 36, 40, 42),
            Rects = [("fill", FillInTrack)],
        },
        new("loading_bar_fill", new ArtPicture("loading/bar_fill", FillInTrack.Width, FillInTrack.Height, Fill, Bleed: true)),
    ];

    private static void Background(ArtCanvas art, TextArt text)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 190, 170, 240);
        Decorations.Cloud(art, 890, 190, 190);
        Decorations.Cloud(art, 120, 760, 150);
        Decorations.Cloud(art, 960, 820, 170);

        // The rainbow of three bright lines behind her: the stroke that mends every day.
        SKColor[] bands = [Palette.Coral, Palette.Sun, Palette.Teal];
        for (int i = 0; i < bands.Length; i++)
        {
            // The radii are 420, 368 and 316; the step equals the band width of 52, so
            // neighbouring bands meet at the sides without a gap.
            float r = 420 - i * 52;
            art.Band(Polyline.Arc(540, 1400, r, r * 0.92f, 180, 180), 52, bands[i], smooth: false);
        }

        // The ground comes after the rainbow, whose ends lie at y 1400, and before the flowers and
        // heroine that stand in front of it.
        Decorations.Ground(art, 1440, Palette.Lighter(Palette.Leaf, 0.45f), 26);
        foreach ((float x, float y, SKColor c) in new[] { (150f, 1540f, Palette.Coral), (300f, 1500f, Palette.Sun), (820f, 1510f, Palette.Lilac), (950f, 1560f, Palette.Sun), (110f, 1790f, Palette.Lilac), (260f, 1830f, Palette.Coral), (840f, 1820f, Palette.Coral), (980f, 1770f, Palette.Teal) })
            Flower(art, x, y, c);

        var heroine = new Heroine { X = 540, Y = 1035, HeadRadius = 140, Expression = Expression.Beaming, Arms = HeroineArms.Up, Dress = Palette.Coral };
        heroine.Draw(art);
        Decorations.Heart(art, 330, 930, 70, Palette.Coral);
        Decorations.Sparkle(art, 770, 900, 40);
        Decorations.Sparkle(art, 820, 980, 22);
        Decorations.Sparkle(art, 250, 1080, 26);

        DrawTitle(art, text);
    }

    private static void DrawTitle(ArtCanvas art, TextArt text)
    {
        TitleLine(art, text, Title, 178, 360, 0);
        // Starting at colour 2 makes the subtitle run teal, leaf, lilac, coral, sun, while the
        // title above starts at coral.
        TitleLine(art, text, Subtitle, 200, 580, 2);
        Decorations.Sparkle(art, 880, 470, 34);
        Decorations.Sparkle(art, 190, 560, 26);
    }

    /// <summary>One line of the title, letter by letter in the accent colours, each on a darker edge like the buttons.</summary>
    private static void TitleLine(ArtCanvas art, TextArt text, string line, float size, float cy, int firstColor)
    {
        // This method owns the letter paths and disposes them in the finally block, even when
        // drawing throws.
        IReadOnlyList<SKPath> letters = text.Letters(line, size, 540, cy);
        try
        {
            // All the dark edges go down before any face, so one letter's lowered edge cannot
            // cover its neighbour's face.
            foreach (SKPath letter in letters)
            {
                using SKPath edge = new(letter);
                edge.Transform(SKMatrix.CreateTranslation(0, 10));
                art.Shape(edge, Palette.Outline, 14);
            }
            for (int i = 0; i < letters.Count; i++)
            {
                SKColor face = LetterColors[(firstColor + i) % LetterColors.Length];
                art.Shape(letters[i], face, 14);
                // Filling again puts the face colour over any outline that fell inside the letter,
                // which keeps thin strokes from closing up.
                art.Fill(letters[i], face);
            }
        }
        finally
        {
            foreach (SKPath letter in letters) letter.Dispose();
        }
    }

    private static void Flower(ArtCanvas art, float x, float y, SKColor petals)
    {
        art.Band([new(x, y), new(x, y + 50)], 10, Palette.Leaf, smooth: false);
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart on a radius of 17, starting at -90, so the first is
            // straight above the centre at y - 17. The stem is drawn before them and the centre
            // after, which hides their inner ends.
            float a = (i * 72f - 90f) * MathF.PI / 180f;
            art.Circle(x + 17 * MathF.Cos(a), y + 17 * MathF.Sin(a), 12, petals, 6);
        }
        art.Circle(x, y, 10, Palette.Sun, 6);
    }

    private static void Track(ArtCanvas art)
    {
        // The well follows FillInTrack, so moving that rectangle moves the painted groove and the
        // reported fill area together.
        UiShapes.Pill(art, 0, 0, TrackWidth, TrackHeight, Palette.White);
        using SKPath well = Paths.RoundRect(FillInTrack.Left, FillInTrack.Top, FillInTrack.Width, FillInTrack.Height, FillInTrack.Height / 2f);
        art.Fill(well, Palette.Darker(Palette.White, 0.1f));
    }

    private static void Fill(ArtCanvas art)
    {
        float w = FillInTrack.Width, h = FillInTrack.Height;
        // A radius of half the height, 26, matches the well's ends, and with no outline the fill
        // reaches the picture's border.
        art.RoundRect(0, 0, w, h, h / 2f, Palette.Sun, 0);
        art.RoundRect(16, 8, w - 32, 11, 5.5f, Palette.Lighter(Palette.Sun, 0.5f), 0);
    }
}
