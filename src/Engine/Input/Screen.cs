namespace Engine;

/// <summary>
/// The virtual screen the game draws into: a fixed portrait resolution that hosts scale and letterbox into the window.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 720;
    public const int DefaultHeight = 1280;

    public static int Width { get; set; } = DefaultWidth;

    public static int Height { get; set; } = DefaultHeight;

    public static float Aspect => Width / (float)Height;
}
