/*
 * Hands an address to the desktop's own opener, chosen by operating system, and returns without
 * waiting for the browser.
 */
using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>Opens a web address in the system's browser; a failure to start one is logged.</summary>
internal static class DesktopBrowser
{
    public static void Open(string url)
    {
        Log.Info($"Opening {url}");
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", url) { UseShellExecute = false };
            // Start may return null when no new process was started; Dispose frees only our handle
            // and leaves the browser running.
            Process.Start(start)?.Dispose();
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could open {url}: {exception.Message}");
        }
    }
}
