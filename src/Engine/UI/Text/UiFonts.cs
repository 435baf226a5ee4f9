namespace Engine.UI;

/// <summary>The font metrics labels lay out with: the headless ones unless a host installs those of its real font.</summary>
public static class UiFonts
{
    public static IFontMetrics Metrics { get; set; } = new HeadlessFontMetrics();
}
