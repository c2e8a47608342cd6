/*
 * Serialises built stages into the one stages.json document, and an animation into a document of
 * its own, both returned as bytes. Records hands each stage to WriteStage, which uses the small
 * helpers for paths, captions, ranges and points; Animation shares only the writer options,
 * WriteRect and the path names. Positions in stage pixels go through StageFrame.ToCanvas before
 * they are written, while tolerance and ranges are lengths and need only rounding, since one
 * picture pixel is one canvas unit. The writer is forward-only, so a property name must be
 * followed directly by its value.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// Writes stages.json and the animation files. Numbers are rounded to tenths, keys come in a fixed
/// order and texts stay readable (no escaping of Japanese or Chinese), so reruns give equal bytes.
/// </summary>
public static class StageJson
{
    public const int FormatVersion = 1;

    /// <summary>
    /// NewLine is set because the writer otherwise uses the platform's line end, and the bytes
    /// would differ between systems.
    /// </summary>
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Records(IReadOnlyList<StageOutput> stages)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so the final newline and
        // ToArray have to come after this block; inside it the JSON could be incomplete.
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WritePropertyName("frame");
            // The frame is already in canvas units and skips ToCanvas: x 40, y 760, width and
            // height 1000.
            WriteRect(w, SKRect.Create(StageFrame.Left, StageFrame.Bottom, StageFrame.Size, StageFrame.Size));
            w.WritePropertyName("telopSize");
            w.WriteStartObject();
            w.WriteNumber("width", StageFrame.CaptionWidth);
            w.WriteNumber("height", StageFrame.CaptionHeight);
            w.WriteEndObject();
            w.WriteStartArray("stages");
            foreach (StageOutput stage in stages) WriteStage(w, stage);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    public static byte[] Animation(int id, StageAnimation animation)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            w.WriteNumber("id", id);
            w.WriteString("template", StagePaths.Animation(id, animation.Suffix));
            w.WriteBoolean("afterSolving", animation.AfterSolving);
            w.WriteBoolean("loop", animation.Loop);
            w.WritePropertyName("rect");
            // ToCanvas turns the rectangle's lower edge into y: one reaching from 100 to 300 down
            // the picture gets y = 760 + 1000 - 300 = 1460 and height 200.
            WriteRect(w, StageFrame.ToCanvas(animation.Rect));
            w.WriteStartArray("frames");
            // The loop index becomes part of the picture's name (_0, _1 and so on), so the
            // position in Frames has to agree with the names the frame files are saved under.
            for (int i = 0; i < animation.Frames.Count; i++)
            {
                w.WriteStartObject();
                w.WriteString("picture", StagePaths.AnimationFrame(id, animation.Suffix, i));
                w.WriteNumber("delay", animation.Frames[i].DelayMs);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    private static void WriteStage(Utf8JsonWriter w, StageOutput stage)
    {
        StageDefinition d = stage.Definition;
        w.WriteStartObject();
        w.WriteNumber("id", d.Id);
        w.WriteString("title", d.Title);

        w.WritePropertyName("pictures");
        w.WriteStartObject();
        w.WriteString("before", StagePaths.Before(d.Id));
        w.WriteString("after", StagePaths.After(d.Id));
        w.WriteString("area", StagePaths.Area(d.Id));
        w.WriteEndObject();

        w.WritePropertyName("telops");
        w.WriteStartObject();
        WriteTelops(w, "before", d.Id, after: false);
        WriteTelops(w, "after", d.Id, after: true);
        w.WriteEndObject();

        w.WritePropertyName("captions");
        w.WriteStartObject();
        WriteCaption(w, "before", d.Question);
        WriteCaption(w, "after", d.Cheer);
        w.WriteEndObject();

        w.WriteStartArray("answerLine");
        // Shifts and flips each point, keeping the order of the line: stage pixel (500, 200)
        // becomes [540, 1560], from 40 + 500 and 760 + 1000 - 200.
        foreach (SKPoint p in d.AnswerLine) WritePoint(w, StageFrame.ToCanvas(p));
        w.WriteEndArray();
        w.WriteNumber("tolerance", Round(d.Tolerance));

        w.WriteBoolean("guide", d.Guide);
        // GuidePoint is read only when the guide is on; otherwise the key is still written, as
        // null, so that all stage records have the same keys.
        if (d.Guide)
        {
            w.WritePropertyName("guidePosition");
            WritePoint(w, StageFrame.ToCanvas(d.GuidePoint));
        }
        else w.WriteNull("guidePosition");

        WriteRange(w, "DistanceRange", stage.Ranges.Distance);
        WriteRange(w, "WidthRange", stage.Ranges.Width);
        WriteRange(w, "HeightRange", stage.Ranges.Height);

        w.WritePropertyName("animations");
        w.WriteStartObject();
        WriteTemplate(w, "before", d, afterSolving: false);
        WriteTemplate(w, "after", d, afterSolving: true);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void WriteTelops(Utf8JsonWriter w, string name, int id, bool after)
    {
        w.WritePropertyName(name);
        w.WriteStartObject();
        // Keys follow the order of the enum's values. A language added to CaptionLanguage needs
        // its own case in StagePaths.LanguageCode, whose default is "en"; two languages sharing a
        // code would write the same key twice.
        foreach (CaptionLanguage language in Enum.GetValues<CaptionLanguage>())
            w.WriteString(StagePaths.LanguageCode(language), StagePaths.Telop(id, after, language));
        w.WriteEndObject();
    }

    private static void WriteCaption(Utf8JsonWriter w, string name, StageCaption caption)
    {
        w.WritePropertyName(name);
        w.WriteStartObject();
        foreach (CaptionLanguage language in Enum.GetValues<CaptionLanguage>())
            w.WriteString(StagePaths.LanguageCode(language), caption.For(language));
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the path of the first animation whose AfterSolving matches, or null when there is
    /// none. Only one fits under each name, so a second animation of the same kind would not be
    /// listed.
    /// </summary>
    private static void WriteTemplate(Utf8JsonWriter w, string name, StageDefinition stage, bool afterSolving)
    {
        foreach (StageAnimation animation in stage.Animations)
        {
            if (animation.AfterSolving == afterSolving)
            {
                w.WriteString(name, StagePaths.Animation(stage.Id, animation.Suffix));
                return;
            }
        }
        w.WriteNull(name);
    }

    private static void WriteRange(Utf8JsonWriter w, string name, ValueRange range)
    {
        w.WritePropertyName(name);
        w.WriteStartObject();
        w.WriteNumber("min", Round(range.Min));
        w.WriteNumber("max", Round(range.Max));
        w.WriteEndObject();
    }

    /// <summary>A point as a one-line [x, y] pair, so a long answer line stays readable.</summary>
    private static void WritePoint(Utf8JsonWriter w, SKPoint p) =>
        w.WriteRawValue(string.Create(CultureInfo.InvariantCulture, $"[{Round(p.X)}, {Round(p.Y)}]"), skipInputValidation: true);

    /// <summary>
    /// SKRect calls the smaller y Top. With y up that is the lower edge, so the x and y written are
    /// the lower-left corner.
    /// </summary>
    private static void WriteRect(Utf8JsonWriter w, SKRect canvasRect)
    {
        w.WriteStartObject();
        w.WriteNumber("x", Round(canvasRect.Left));
        w.WriteNumber("y", Round(canvasRect.Top));
        w.WriteNumber("width", Round(canvasRect.Width));
        w.WriteNumber("height", Round(canvasRect.Height));
        w.WriteEndObject();
    }

    /// <summary>
    /// Widens to double before rounding, so the result prints short: 0.1f widens to slightly more
    /// than 0.1 and comes back as 0.1. Halves move away from zero, so 12.25 gives 12.3.
    /// </summary>
    private static double Round(float value) => Math.Round((double)value, 1, MidpointRounding.AwayFromZero);
}
