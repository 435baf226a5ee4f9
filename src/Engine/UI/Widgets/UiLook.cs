/*
 * Holds the style values that UiFactory reads while building; a widget gets its colours and sizes
 * at that moment.
 */
namespace Engine.UI;

/// <summary>The colours and sizes the widget factory builds with: a warm game look of rounded panels and bold buttons.</summary>
public sealed record UiLook
{
    /// <summary>
    /// One shared instance serves callers that pass no look. Its properties are init-only, so a
    /// variant is made with a with expression, such as Default with { Radius = 8 }, which leaves
    /// this one unchanged.
    /// </summary>
    public static UiLook Default { get; } = new();

    public Color Panel { get; init; } = new(44, 52, 78);
    public Color PanelBorder { get; init; } = new(255, 200, 90);
    public Color Header { get; init; } = new(255, 176, 59);
    public Color Text { get; init; } = new(245, 241, 230);
    public Color DarkText { get; init; } = new(40, 34, 30);
    public Color Button { get; init; } = new(86, 178, 84);
    public Color SecondaryButton { get; init; } = new(214, 82, 72);
    public Color Field { get; init; } = new(250, 246, 236);
    public Color Placeholder { get; init; } = new(150, 140, 130);
    public Color ListBackground { get; init; } = new(30, 36, 56);
    public Color Row { get; init; } = new(62, 72, 104);
    public Color Overlay { get; init; } = new(0, 0, 0, 150);
    public float Radius { get; init; } = 18;
    public float FontSize { get; init; } = 30;
}
