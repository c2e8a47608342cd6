namespace Brightline.Tools.Art;

/// <summary>
/// The font files captions use, from Debian packages (see the tool's README): a bold sans for Latin,
/// the rounded Maruberi for Japanese, Droid Sans Fallback for Chinese. Each language lists its own
/// face first and falls back to the others character by character.
/// </summary>
public sealed class CaptionFonts
{
    public const string DejaVuSansBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";          // fonts-dejavu-core
    public const string MotoyaMaruberi = "/usr/share/fonts/truetype/motoya-l-maruberi/MTLmr3m.ttf";      // fonts-motoya-l-maruberi
    public const string DroidSansFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf"; // fonts-droid-fallback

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
