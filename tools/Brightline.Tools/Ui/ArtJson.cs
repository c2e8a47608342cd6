using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The shared shape of ui.json, skins.json and room.json: indented, "\n" line ends, keys in a fixed
/// order, Japanese and Chinese left readable, numbers rounded to tenths, so reruns give equal bytes.
/// </summary>
public static class ArtJson
{
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            body(w);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when the colour is see-through.</summary>
    public static string Hex(SKColor c) => c.Alpha == 255
        ? string.Create(CultureInfo.InvariantCulture, $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}")
        : string.Create(CultureInfo.InvariantCulture, $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}");

    /// <summary>A one-line [x, y] pair.</summary>
    public static void Point(Utf8JsonWriter w, string name, float x, float y)
    {
        w.WritePropertyName(name);
        w.WriteRawValue(string.Create(CultureInfo.InvariantCulture, $"[{Round(x)}, {Round(y)}]"), skipInputValidation: true);
    }

    /// <summary>A point as fractions of a picture's size from its bottom-left corner, y up, as the canvas runs: a pivot.</summary>
    public static void Pivot(Utf8JsonWriter w, string name, SKPoint pixel, int width, int height)
    {
        double fx = Math.Round(pixel.X / width, 3, MidpointRounding.AwayFromZero);
        double fy = Math.Round(1.0 - pixel.Y / height, 3, MidpointRounding.AwayFromZero);
        w.WritePropertyName(name);
        w.WriteRawValue(string.Create(CultureInfo.InvariantCulture, $"[{fx}, {fy}]"), skipInputValidation: true);
    }

    public static void Size(Utf8JsonWriter w, int width, int height)
    {
        w.WriteNumber("width", width);
        w.WriteNumber("height", height);
    }

    public static void Rect(Utf8JsonWriter w, string name, SKRectI r)
    {
        w.WritePropertyName(name);
        w.WriteStartObject();
        w.WriteNumber("x", r.Left);
        w.WriteNumber("y", r.Top);
        Size(w, r.Width, r.Height);
        w.WriteEndObject();
    }

    public static void Names(Utf8JsonWriter w, LocalName name)
    {
        w.WritePropertyName("name");
        w.WriteStartObject();
        w.WriteString("en", name.English);
        w.WriteString("ja", name.Japanese);
        w.WriteString("zh", name.Chinese);
        w.WriteEndObject();
    }

    public static double Round(float value) => Math.Round(value, 1, MidpointRounding.AwayFromZero);
}
