using Engine.UI;

namespace Engine;

/// <summary>
/// The virtual screen the game draws into: a fixed portrait resolution that hosts scale and letterbox into the window.
/// Its size belongs to the current world (a host or a test may choose another); with no world current it is the default.
/// The safe area is the part of it free of notches and rounded corners: the whole screen unless a host sets one.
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
    }
}
