using System.Globalization;
using Brightline.Tools.Art;

namespace Brightline.Tools.Stages;

/// <summary>
/// Content paths as the game's resource store takes them: relative to content/, '/' separated, no
/// extension. Stage ids are written with at least three digits (7 gives 007).
/// </summary>
public static class StagePaths
{
    public const string StagesFolder = "stages";
    public const string TelopsFolder = "telops";
    public const string AnimationsFolder = "gifanimation";
    public const string RecordsFile = "stages/stages.json";

    public static string Number(int id) => id.ToString("D3", CultureInfo.InvariantCulture);

    public static string Before(int id) => $"{StagesFolder}/{Number(id)}";
    public static string After(int id) => $"{StagesFolder}/{Number(id)}_ok";
    public static string Area(int id) => $"{StagesFolder}/{Number(id)}_area";

    public static string Telop(int id, bool after, CaptionLanguage language) =>
        $"{TelopsFolder}/{Number(id)}_{(after ? "after" : "before")}_{LanguageCode(language)}";

    public static string Animation(int id, string suffix) => $"{AnimationsFolder}/{Number(id)}{suffix}";

    public static string AnimationFrame(int id, string suffix, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"{Animation(id, suffix)}_{index}");

    public static string LanguageCode(CaptionLanguage language) => language switch
    {
        CaptionLanguage.Japanese => "ja",
        CaptionLanguage.Chinese => "zh",
        _ => "en",
    };

    /// <summary>The file under <paramref name="contentDir"/> for a content path and extension.</summary>
    public static string File(string contentDir, string contentPath, string extension) =>
        Path.Combine(contentDir, contentPath.Replace('/', Path.DirectorySeparatorChar) + extension);
}
