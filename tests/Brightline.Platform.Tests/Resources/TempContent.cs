using Brightline.Platform.Resources;

namespace Brightline.Platform.Tests.Resources;

/// <summary>A content folder of its own for one test, inside a parent folder that stands for "outside".</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Outside = Directory.CreateTempSubdirectory("brightline-store-").FullName;
        Root = Path.Combine(Outside, "content");
        Directory.CreateDirectory(Root);
    }

    public string Outside { get; }
    public string Root { get; }

    public void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A small opaque picture of one colour.</summary>
    public void WritePicture(string relative, int width = 4, int height = 2, byte red = 200)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = red; pixels[i + 3] = 255; }
        Write(relative, PngEncoder.Encode(width, height, pixels));
    }

    public void Dispose()
    {
        try { Directory.Delete(Outside, recursive: true); }
        catch (IOException) { }
    }
}
