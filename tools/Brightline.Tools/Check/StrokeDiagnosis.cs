using System.Globalization;
using Brightline.Game.Puzzle;

namespace Brightline.Tools.Check;

/// <summary>
/// Says which condition of the acceptance rule a stroke failed first, for the report. The verdict
/// itself is always the game's <see cref="StrokeJudge"/>; this only explains it.
/// </summary>
public static class StrokeDiagnosis
{
    public const string Rate = "on-area share";
    public const string Distance = "length";
    public const string Width = "width";
    public const string Height = "height";

    /// <summary>The failed condition's name and a line with the numbers; ("", "") when all hold.</summary>
    public static (string Condition, string Text) FirstFailure(ImageSet view, LineDrawer.DrawResult result, float border)
    {
        float rate = result.CorrectRate;
        if (float.IsNaN(rate) || !(rate >= border))
            return (Rate, $"{Rate} {N(rate, "0.00")} < {N(border, "0.00")}");
        if (!view.DistanceRange.IsInner(result.Distance)) return (Distance, Outside(Distance, result.Distance, view.DistanceRange));
        if (!view.WidthRange.IsInner(result.RectWidth)) return (Width, Outside(Width, result.RectWidth, view.WidthRange));
        if (!view.HeightRange.IsInner(result.RectHeight)) return (Height, Outside(Height, result.RectHeight, view.HeightRange));
        return ("", "");
    }

    /// <summary>The numbers of a stroke in the rule's terms.</summary>
    public static string Describe(LineDrawer.DrawResult r)
        => $"{r.CorrectCount}/{r.TotalCount} samples on the area ({N(r.CorrectRate, "0.00")}), length {N(r.Distance, "0.0")}, " +
           $"width {N(r.RectWidth, "0.0")}, height {N(r.RectHeight, "0.0")}";

    private static string Outside(string name, float value, ImageSet.RangeFloat range) => $"{name} {N(value, "0.0")} outside {range}";

    private static string N(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
