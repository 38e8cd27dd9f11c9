using System.ComponentModel;
using System.Diagnostics;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Opens web addresses in the user's browser without a shell: the platform's opener program gets the
/// address as one argument, so nothing in it is ever read as a command. Only absolute http and https
/// addresses are opened; anything else is logged and dropped.
/// </summary>
internal sealed class WebOpener(RuntimeLog log, Action<ProcessStartInfo> start)
{
    public WebOpener(RuntimeLog log)
        : this(log, static info => Process.Start(info)?.Dispose())
    {
    }

    public void Open(string address)
    {
        if (!TryReadWebAddress(address, out var uri))
        {
            log.Warn($"Not an http or https address, not opened: '{address}'.");
            return;
        }

        try
        {
            start(StartInfoFor(uri.AbsoluteUri));
        }
        catch (Win32Exception e)
        {
            log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}.");
        }
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool TryReadWebAddress(string address, out Uri uri)
    {
        var ok = Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            && parsed.Scheme is "http" or "https"
            && parsed.Host.Length > 0;
        uri = ok ? parsed! : null!;
        return ok;
    }

    public static ProcessStartInfo StartInfoFor(string absoluteUri)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(absoluteUri);
        return info;
    }
}
