using Engine.UI;

namespace Engine;

/// <summary>
/// The virtual screen the game draws into: a fixed portrait resolution that hosts scale and letterbox into the window.
/// Its size belongs to the current world (a host or a test may choose another); with no world current it is the default.
/// The safe area is the part of it free of notches and rounded corners: the whole screen unless a host sets one.
/// <see cref="SetResolution"/> asks for another size and full-screen mode, which the window host applies to the
/// picture it renders and to its window; <see cref="SleepTimeout"/> says whether the display may sleep while the game runs.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 720;
    public const int DefaultHeight = 1280;

    /// <summary>The dots per inch of one density-independent unit.</summary>
    public const float UnitDpi = 160;

    public static int Width
    {
        get => World.CurrentStateOrNew<Size>().width;
        set => World.CurrentState<Size>().width = value;
    }

    public static int Height
    {
        get => World.CurrentStateOrNew<Size>().height;
        set => World.CurrentState<Size>().height = value;
    }

    /// <summary>The screen's dots per inch; <see cref="UnitDpi"/> unless a host sets another.</summary>
    public static float Dpi
    {
        get => World.CurrentStateOrNew<Size>().dpi;
        set => World.CurrentState<Size>().dpi = value;
    }

    public static float Aspect => Width / (float)Height;

    /// <summary>How the window shows the screen; <see cref="FullScreenMode.Windowed"/> until <see cref="SetResolution"/> asks otherwise.</summary>
    public static FullScreenMode FullScreenMode => World.CurrentStateOrNew<Size>().mode;

    /// <summary>The size of the display the window stands on, in pixels; the default screen size unless a host sets it.</summary>
    public static (int Width, int Height) CurrentResolution
    {
        get => World.CurrentStateOrNew<Size>().display;
        set => World.CurrentState<Size>().display = value;
    }

    /// <summary>
    /// Whether the display may sleep while the game runs: <see cref="Engine.SleepTimeout.NeverSleep"/> keeps it awake,
    /// any other value leaves it to the system's own setting (<see cref="Engine.SleepTimeout.SystemSetting"/> at start).
    /// </summary>
    public static int SleepTimeout
    {
        get => World.CurrentStateOrNew<Size>().sleepTimeout;
        set => World.CurrentState<Size>().sleepTimeout = value;
    }

    /// <summary>The screen becomes the size (at least one pixel each way) in the mode: the game lays itself out again at it.</summary>
    public static void SetResolution(int width, int height, FullScreenMode mode)
    {
        var size = World.CurrentState<Size>();
        (size.width, size.height, size.mode) = (Math.Max(width, 1), Math.Max(height, 1), mode);
    }

    /// <summary>The safe area in screen pixels with the origin at the bottom left (y up); the whole screen until one is set.</summary>
    public static Rect SafeArea
    {
        get => World.CurrentStateOrNew<Size>().safeArea ?? new Rect(0, 0, Width, Height);
        set => World.CurrentState<Size>().safeArea = value;
    }

    private sealed class Size
    {
        public int width = DefaultWidth;
        public int height = DefaultHeight;
        public Rect? safeArea;
        public float dpi = UnitDpi;
        public FullScreenMode mode = FullScreenMode.Windowed;
        public (int Width, int Height) display = (DefaultWidth, DefaultHeight);
        public int sleepTimeout = Engine.SleepTimeout.SystemSetting;
    }
}
