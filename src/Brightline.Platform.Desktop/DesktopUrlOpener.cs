using System.ComponentModel;
using System.Diagnostics;
using Brightline.Platform.Services;
using Debug = Brightline.Platform.Logging.Debug;

namespace Brightline.Platform.Desktop;

/// <summary>
/// Opens web and mail addresses with the desktop's default program through <c>xdg-open</c>. Addresses
/// come from remote configuration and settings, so only http, https and mailto are passed on, and as
/// one argument with no shell in between.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<ProcessStartInfo> _start;

    public DesktopUrlOpener()
        : this(StartProcess)
    {
    }

    /// <summary><paramref name="start"/> starts the process and throws when it cannot.</summary>
    public DesktopUrlOpener(Action<ProcessStartInfo> start)
    {
        _start = start;
    }

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto))
        {
            Debug.LogWarning($"Not opening {Kind(uri)}: only http, https and mailto addresses are opened");
            return false;
        }

        var startInfo = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        startInfo.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            _start(startInfo);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"Could not start xdg-open for {Shown(uri)}: {e.Message}");
            return false;
        }
    }

    // The log names an address by its kind and place only: a user part, a query (a mail's subject
    // and body, a token) or a fragment may hold what is not the log's to keep.
    private static string Kind(Uri? uri) => uri is null ? "an address that is not a whole address" : $"an address of the kind '{uri.Scheme}:'";

    private static string Shown(Uri uri) => uri.Scheme == Uri.UriSchemeMailto
        ? "a mail address"
        : uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    private static void StartProcess(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
