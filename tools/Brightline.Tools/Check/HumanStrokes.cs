using System.Numerics;

namespace Brightline.Tools.Check;

/// <summary>
/// Strokes a player would draw for a stage: the answer line as a steady mouse gives it, and
/// human-like copies of it, generated from a seed so that a check repeats exactly.
/// </summary>
public static class HumanStrokes
{
    public const int DefaultSeed = 1;

    /// <summary>Canvas units between samples of a mouse moving steadily at 60 frames per second.</summary>
    public const float AnswerStep = 10f;

    /// <summary>The range of canvas units a hand covers between two frames.</summary>
    public const float MinStep = 4f;
    public const float MaxStep = 25f;

    /// <summary>One pixel of the default 540 x 960 window, in canvas units: the mouse reports whole pixels.</summary>
    public const float WindowPixel = 2f;

    public const float MaxJitter = 5f;
    public const float MinJitter = 2f;
    public const float MaxShift = 10f;
    public const float MinScale = 0.92f;
    public const float MaxScale = 1.08f;

    public static Stroke AnswerLine(IReadOnlyList<Vector2> line) => new("answer line", CanvasPolyline.Along(line, AnswerStep));

    public static List<Stroke> Variants(IReadOnlyList<Vector2> line, int count, int seed)
    {
        var random = new Random(seed);
        var strokes = new List<Stroke>(count);
        for (int k = 0; k < count; k++) strokes.Add(Variant(line, k, random));
        return strokes;
    }

    private static Stroke Variant(IReadOnlyList<Vector2> answer, int index, Random random)
    {
        var centre = CanvasPolyline.Bounds(answer).Center;
        var path = new List<Vector2>(answer);
        bool reversed = index % 2 == 1;
        if (reversed) path.Reverse();

        float scale = Between(random, MinScale, MaxScale);
        float shiftAngle = Between(random, 0, MathF.Tau);
        var shift = MaxShift * MathF.Sqrt(random.NextSingle()) * new Vector2(MathF.Cos(shiftAngle), MathF.Sin(shiftAngle));
        var wobble = new HandWobble(random, Between(random, MinJitter, MaxJitter));

        string name = $"variant {index + 1}";
        if (index % 6 == 5)
        {
            // The hand stops a little early or carries on past the end.
            float length = CanvasPolyline.Length(path);
            float amount = Between(random, Math.Min(8f, 0.05f * length), Math.Min(30f, 0.1f * length));
            bool atStart = random.Next(2) == 0;
            bool over = random.Next(2) == 0;
            path = CanvasPolyline.WithEndChanged(path, atStart, over ? amount : -amount);
            name += over ? " (overshoots)" : " (stops short)";
        }
        if (reversed) name += " (reversed)";

        // A stroke speeds up from rest and slows into its end; a short stroke never gets fast.
        float total = CanvasPolyline.Length(path);
        float peak = Math.Min(Between(random, 12f, MaxStep), Math.Max(6f, total / 8f));
        float surgeCycles = Between(random, 1f, 3f);
        float surgePhase = Between(random, 0, MathF.Tau);

        var points = new List<Vector2>();
        float s = 0;
        while (true)
        {
            var p = CanvasPolyline.PointAt(path, s);
            p = centre + (p - centre) * scale + shift + wobble.At(s)
                + new Vector2(Between(random, -0.75f, 0.75f), Between(random, -0.75f, 0.75f));
            p = new Vector2(MathF.Round(p.X / WindowPixel) * WindowPixel, MathF.Round(p.Y / WindowPixel) * WindowPixel);
            if (points.Count == 0 || points[^1] != p) points.Add(p);
            if (s >= total) break;

            float u = s / total;
            float bell = 16f * u * u * (1 - u) * (1 - u);
            float surge = 1f + 0.3f * MathF.Sin(MathF.Tau * surgeCycles * u + surgePhase);
            float step = (MinStep + (peak - MinStep) * bell) * surge * Between(random, 0.8f, 1.2f);
            s = Math.Min(total, s + Math.Clamp(step, MinStep, MaxStep));
        }
        return new Stroke(name, CanvasPolyline.OnCanvas(points));
    }

    private static float Between(Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
