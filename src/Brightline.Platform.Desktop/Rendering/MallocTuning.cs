using System.Runtime.InteropServices;

namespace Brightline.Platform.Desktop.Rendering;

/// <summary>
/// The software renderer keeps textures in ordinary process memory. glibc's malloc raises its
/// threshold for mapping large blocks every time one is freed, after which pictures of a day
/// gone by stay in the heap as free space the process still holds; a fixed threshold maps every
/// block of a megabyte or more on its own, so a freed picture goes back to the system at once.
/// </summary>
internal static partial class MallocTuning
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int Threshold = 1024 * 1024;

    private static bool s_applied;

    public static void Apply()
    {
        if (s_applied || !OperatingSystem.IsLinux()) return;
        s_applied = true;
        try
        {
            mallopt(M_MMAP_THRESHOLD, Threshold);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
