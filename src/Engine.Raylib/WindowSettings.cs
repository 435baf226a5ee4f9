namespace Engine.RaylibHost;

/// <summary>How the desktop window opens: its size in window pixels (portrait like a phone by default) and its title.</summary>
public sealed record WindowSettings(int Width = 450, int Height = 800, string Title = "Hero Defence")
{
    /// <summary>The share of the monitor's height and width the opening window takes at most, leaving room for the desktop's bars.</summary>
    public const float kMonitorShare = 0.9f;

    /// <summary>
    /// The settings with the size shrunk, in its own proportions, to fit <see cref="kMonitorShare"/> of a monitor of the
    /// given size (a 720-pixel-high screen holds the whole portrait window); unchanged where it fits or the monitor's size is unknown.
    /// </summary>
    public WindowSettings FittedTo(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return this;
        }
        var scale = Math.Min(1, Math.Min(monitorWidth * kMonitorShare / Width, monitorHeight * kMonitorShare / Height));
        return scale >= 1 ? this : this with { Width = (int)(Width * scale), Height = (int)(Height * scale) };
    }
}
