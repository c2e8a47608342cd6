using System.Runtime.InteropServices;

namespace Brightline.Platform.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not offer for filling a texture a piece at a time: it uploads
/// a picture's every level in one call, or a part of its first level only. Taken from the system's
/// GL library, which the window's context already uses; where they cannot be found, pictures go
/// up whole as before. Main thread only, with the window's context current.
/// </summary>
internal static unsafe class GlTextureCalls
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, uint*, void> s_genTextures;
    private static readonly delegate* unmanaged<uint, uint, void> s_bindTexture;
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> s_texImage2D;
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> s_texSubImage2D;

    static GlTextureCalls()
    {
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glGenTextures", out var gen)
                && NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(library, "glTexImage2D", out var image)
                && NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var sub))
            {
                s_genTextures = (delegate* unmanaged<int, uint*, void>)gen;
                s_bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
                s_texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)image;
                s_texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
                return;
            }
        }
    }

    public static bool Available => s_texSubImage2D != null;

    /// <summary>A new RGBA texture with room for <paramref name="levels"/> levels and nothing in them yet.</summary>
    public static uint CreateEmpty(int width, int height, int levels)
    {
        uint id;
        s_genTextures(1, &id);
        s_bindTexture(Texture2D, id);
        for (int level = 0; level < levels; level++)
        {
            s_texImage2D(Texture2D, level, (int)Rgba, width, height, 0, Rgba, UnsignedByte, null);
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        s_bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Rows <paramref name="y"/> onwards of one level, <paramref name="rows"/> of them, RGBA top row first.</summary>
    public static void FillRows(uint id, int level, int width, int y, int rows, byte* pixels)
    {
        s_bindTexture(Texture2D, id);
        s_texSubImage2D(Texture2D, level, 0, y, width, rows, Rgba, UnsignedByte, pixels);
        s_bindTexture(Texture2D, 0);
    }
}
