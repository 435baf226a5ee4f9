using System.Runtime.InteropServices;

namespace Engine.RaylibHost;

/// <summary>
/// Keeps the display awake while asked to, as the desktop allows: on Windows through the thread's execution state
/// (the display is required while the game runs), on an X11 desktop through the screen saver extension (the server's
/// screen saver and display power saving are suspended for the window's own connection). Elsewhere (macOS, a Wayland
/// session without X11, an X server without the extension) the display sleeps as the system says, noted once in the log.
/// </summary>
internal sealed partial class DisplayWake : IDisposable
{
    private const uint kContinuous = 0x80000000;
    private const uint kDisplayRequired = 0x00000002;

    private bool _awake;
    private nint _x11;
    private bool _unsupportedNoted;

    /// <summary>Keeps the display awake, or lets it sleep again; a repeated request changes nothing.</summary>
    public void KeepAwake(bool awake)
    {
        if (awake == _awake)
        {
            return;
        }
        _awake = awake;
        if (!Apply(awake) && awake && !_unsupportedNoted)
        {
            _unsupportedNoted = true;
            Log.Warning("This desktop gives no way to keep the display awake: it sleeps as the system says.");
        }
    }

    public void Dispose()
    {
        KeepAwake(false);
        if (_x11 != 0)
        {
            XCloseDisplay(_x11);
            _x11 = 0;
        }
    }

    private bool Apply(bool awake)
    {
        if (OperatingSystem.IsWindows())
        {
            return SetThreadExecutionState(awake ? kContinuous | kDisplayRequired : kContinuous) != 0;
        }
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        try
        {
            if (_x11 == 0)
            {
                _x11 = XOpenDisplay(0);
            }
            if (_x11 == 0 || !XScreenSaverQueryExtension(_x11, out _, out _))
            {
                return false;
            }
            XScreenSaverSuspend(_x11, awake);
            XFlush(_x11);
            return true;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXss.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XScreenSaverQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport("libXss.so.1")]
    private static partial void XScreenSaverSuspend(nint display, [MarshalAs(UnmanagedType.Bool)] bool suspend);
}
