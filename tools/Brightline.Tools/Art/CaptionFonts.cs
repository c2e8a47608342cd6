namespace Brightline.Tools.Art;

/// <summary>
/// The font files captions use, shipped beside the tool (see fonts/README.md): a bold sans for Latin,
/// the rounded Maruberi for Japanese, Droid Sans Fallback for Chinese. Each language lists its own
/// face first and falls back to the others character by character.
/// </summary>
public sealed class CaptionFonts
{
    public static readonly string DejaVuSansBold = FontFiles.DejaVuSansBold;
    public static readonly string MotoyaMaruberi = FontFiles.MotoyaMaruberi;
    public static readonly string DroidSansFallback = FontFiles.DroidSansFallback;

    public static CaptionFonts Default { get; } = new(DejaVuSansBold, MotoyaMaruberi, DroidSansFallback);

    public CaptionFonts(string latin, string japanese, string chinese)
    {
        Latin = latin;
        Japanese = japanese;
        Chinese = chinese;
    }

    public string Latin { get; }
    public string Japanese { get; }
    public string Chinese { get; }

    public IReadOnlyList<string> ChainFor(CaptionLanguage language) => language switch
    {
        CaptionLanguage.Japanese => [Japanese, Latin, Chinese],
        CaptionLanguage.Chinese => [Chinese, Latin, Japanese],
        _ => [Latin, Japanese, Chinese],
    };

    /// <summary>The files that are not there, for a clear message before anything is drawn.</summary>
    public IReadOnlyList<string> Missing()
    {
        var missing = new List<string>();
        foreach (string path in new[] { Latin, Japanese, Chinese })
            if (!File.Exists(path) && !missing.Contains(path)) missing.Add(path);
        return missing;
    }
}
