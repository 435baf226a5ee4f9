namespace Engine;

/// <summary>How the window shows the screen: in a window of its own, or in a borderless window over the whole display.</summary>
public enum FullScreenMode
{
    Windowed,
    FullScreenWindow,
}
