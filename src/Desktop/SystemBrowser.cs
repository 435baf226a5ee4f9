using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>
/// Opens web addresses in the system's browser. Only absolute http and https addresses are handed on, as one
/// argument of the system's opener (never through a shell); anything else is logged and not opened.
/// </summary>
internal static class SystemBrowser
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Only web addresses open in the browser; not opening {url}");
            return;
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
                ArgumentList = { address.AbsoluteUri },
            };
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Opened {address.AbsoluteUri} in the browser.");
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be started for {address.AbsoluteUri}: {failure.Message}");
        }
    }
}
