namespace Brightline.Tools;

/// <summary>
/// The font files the tool draws with: the copies shipped beside the tool (fonts/), so every machine
/// renders the same pictures; the system's copy of the same file when the shipped one is missing.
/// </summary>
public static class FontFiles
{
    public static readonly string DejaVuSans = Find("DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
    public static readonly string DejaVuSansBold = Find("DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf");
    public static readonly string MotoyaMaruberi = Find("MTLmr3m.ttf", "/usr/share/fonts/truetype/motoya-l-maruberi/MTLmr3m.ttf");
    public static readonly string DroidSansFallback = Find("DroidSansFallbackFull.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf");

    private static string Find(string file, string systemPath)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return File.Exists(shipped) || !File.Exists(systemPath) ? shipped : systemPath;
    }
}
