using Brightline.Tools.Art;

namespace Brightline.Tools.Ui;

/// <summary>
/// Renders pictures and writes them, and the data files beside them, under a content folder. A sprite
/// whose drawing reaches its border is reported: its outline would be cut off where the game shows it.
/// </summary>
public sealed class ArtBuilder
{
    private readonly string _contentDir;
    private readonly List<ArtFile> _written = [];
    private readonly List<string> _problems = [];

    public ArtBuilder(string contentDir) => _contentDir = contentDir;

    public IReadOnlyList<ArtFile> Written => _written;

    /// <summary>Sprites that touch their border, one line each.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public Picture Write(ArtPicture picture)
    {
        Picture rendered = Picture.Render(picture.Width, picture.Height, picture.Draw);
        if (!picture.Bleed && TouchesBorder(rendered, out int x, out int y))
            _problems.Add($"{picture.Path}: drawing reaches the border at ({x}, {y})");
        WriteBytes(picture.Path + ".png", rendered.ToPng(), picture.Width, picture.Height);
        return rendered;
    }

    public void WriteAll(IEnumerable<ArtPicture> pictures)
    {
        foreach (ArtPicture picture in pictures) Write(picture);
    }

    /// <summary>Writes a data file, <paramref name="path"/> relative to content/ with its extension.</summary>
    public void WriteData(string path, byte[] bytes) => WriteBytes(path, bytes, 0, 0);

    private void WriteBytes(string path, byte[] bytes, int width, int height)
    {
        string file = Path.Combine(_contentDir, path.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        _written.Add(new ArtFile(path, width, height));
    }

    private static bool TouchesBorder(Picture p, out int x, out int y)
    {
        for (x = 0; x < p.Width; x++)
        {
            y = 0;
            if (p.AlphaAt(x, 0) != 0) return true;
            y = p.Height - 1;
            if (p.AlphaAt(x, y) != 0) return true;
        }
        for (y = 0; y < p.Height; y++)
        {
            x = 0;
            if (p.AlphaAt(0, y) != 0) return true;
            x = p.Width - 1;
            if (p.AlphaAt(x, y) != 0) return true;
        }
        x = y = -1;
        return false;
    }
}
