using Engine.UI;

namespace Engine;

public enum OverlayItemKind
{
    /// <summary>A rectangle filled in <see cref="OverlayItem.Color"/> and edged in <see cref="OverlayItem.Outline"/>.</summary>
    Box,

    /// <summary>One line of <see cref="OverlayItem.Text"/> along the top of the area, aligned within its width.</summary>
    Text,
}

/// <summary>One shape or text of the immediate overlay, in virtual screen pixels (top left origin).</summary>
public readonly record struct OverlayItem(
    OverlayItemKind Kind,
    Rect Area,
    Color Color,
    Color Outline = default,
    string Text = "",
    float FontSize = 0,
    TextAlignment Alignment = TextAlignment.Left);
