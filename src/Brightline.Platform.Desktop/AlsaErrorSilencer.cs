using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brightline.Platform.Desktop;

/// <summary>
/// On a machine without a sound card the ALSA library writes some thirty lines to the console while
/// the audio device is probed; the player reports the outcome in one line of its own instead.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA library: nothing will print through it either.
        }
    }

    // The library's handler also takes variadic arguments; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
