namespace Engine;

/// <summary>
/// The virtual screen the game draws into: a fixed portrait resolution that hosts scale and letterbox into the window.
/// Its size belongs to the current world (a host or a test may choose another); with no world current it is the default.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 720;
    public const int DefaultHeight = 1280;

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

    public static float Aspect => Width / (float)Height;

    private sealed class Size
    {
        public int width = DefaultWidth;
        public int height = DefaultHeight;
    }
}
