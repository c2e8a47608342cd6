using System.Numerics;
using Brightline.Platform;

namespace Brightline.Tools.Check;

/// <summary>Strokes that must never solve a stage: they ignore what the picture asks for.</summary>
public static class CheatStrokes
{
    /// <summary>How far the line is moved, at least: well clear of where it belongs.</summary>
    public const float MoveAway = 200f;

    /// <summary>Gap between the answer area's box and the circle drawn around it.</summary>
    public const float CircleMargin = 20f;

    /// <summary>Legs of the zigzag scribbled over the whole picture.</summary>
    public const int ScribbleLegs = 16;

    private const float Step = 12f;

    public static List<Stroke> For(IReadOnlyList<Vector2> answer, float tolerance, Rect frame)
    {
        var centre = frame.Center;
        var cheats = new List<Stroke>
        {
            new("tap", [CanvasPolyline.PointAt(answer, CanvasPolyline.Length(answer) / 2)]),
            Line("horizontal line", new Vector2(frame.XMin, centre.Y), new Vector2(frame.XMax, centre.Y)),
            Line("vertical line", new Vector2(centre.X, frame.YMin), new Vector2(centre.X, frame.YMax)),
            Line("rising diagonal", frame.Min, frame.Max),
            Line("falling diagonal", new Vector2(frame.XMin, frame.YMax), new Vector2(frame.XMax, frame.YMin)),
            Scribble(frame),
            CircleAround(answer, tolerance),
        };
        var box = CanvasPolyline.Bounds(answer);
        cheats.Add(Moved(answer, "left", -Vector2.UnitX, box.XMin - frame.XMin, box.Width + tolerance));
        cheats.Add(Moved(answer, "right", Vector2.UnitX, frame.XMax - box.XMax, box.Width + tolerance));
        cheats.Add(Moved(answer, "up", Vector2.UnitY, frame.YMax - box.YMax, box.Height + tolerance));
        cheats.Add(Moved(answer, "down", -Vector2.UnitY, box.YMin - frame.YMin, box.Height + tolerance));
        return cheats.ConvertAll(c => c with { Points = CanvasPolyline.OnCanvas(c.Points) });
    }

    private static Stroke Line(string name, Vector2 from, Vector2 to) => new(name, CanvasPolyline.Along([from, to], Step));

    private static Stroke Scribble(Rect frame)
    {
        var corners = new List<Vector2>(ScribbleLegs + 1);
        for (int i = 0; i <= ScribbleLegs; i++)
            corners.Add(new Vector2(i % 2 == 0 ? frame.XMin : frame.XMax, frame.YMax - i * frame.Height / ScribbleLegs));
        return new Stroke("scribble", CanvasPolyline.Along(corners, Step));
    }

    /// <summary>An ellipse through the corners of the answer area's box grown by the margin, so it encloses the area without touching it.</summary>
    private static Stroke CircleAround(IReadOnlyList<Vector2> answer, float tolerance)
    {
        var box = CanvasPolyline.Bounds(answer);
        float a = (box.Width / 2 + tolerance + CircleMargin) * MathF.Sqrt(2);
        float b = (box.Height / 2 + tolerance + CircleMargin) * MathF.Sqrt(2);
        float perimeter = MathF.PI * (3 * (a + b) - MathF.Sqrt((3 * a + b) * (a + 3 * b)));
        int n = Math.Max(24, (int)(perimeter / Step));
        var points = new List<Vector2>(n + 1);
        for (int i = 0; i <= n; i++)
        {
            float t = MathF.Tau * i / n;
            points.Add(box.Center + new Vector2(a * MathF.Cos(t), b * MathF.Sin(t)));
        }
        return new Stroke("circle around the area", points);
    }

    /// <summary>
    /// The exact answer line moved at least <see cref="MoveAway"/>; further, up to clearing its own
    /// area, while the picture has room on that side. Where it has none the line goes past the edge, as far as the canvas lets it.
    /// </summary>
    private static Stroke Moved(IReadOnlyList<Vector2> answer, string side, Vector2 direction, float room, float clearance)
    {
        float by = room >= MoveAway ? Math.Clamp(clearance + 10f, MoveAway, room) : MoveAway;
        var line = CanvasPolyline.Translated(answer, direction * by);
        return new Stroke(FormattableString.Invariant($"moved {side} {by:0}"), CanvasPolyline.Along(line, HumanStrokes.AnswerStep));
    }
}
