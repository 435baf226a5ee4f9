using Engine.UI;

namespace Engine;

/// <summary>
/// Boxes and texts drawn for one frame only, over the scene and the UI (developer readouts): each frame starts with an
/// empty overlay, components add to it while the frame runs, and a window host draws its items after everything else,
/// in the order they were added. The headless host draws nothing, and the items of the last frame stay readable until
/// the next frame starts.
/// </summary>
public sealed class ImmediateOverlay
{
    private readonly List<OverlayItem> _items = new();

    public IReadOnlyList<OverlayItem> Items => _items;

    /// <summary>A box over the area, filled in <paramref name="fill"/> and edged in <paramref name="outline"/>.</summary>
    public void DrawBox(Rect area, Color fill, Color outline) => _items.Add(new OverlayItem(OverlayItemKind.Box, area, fill, outline));

    /// <summary>One line of text along the top of the area, at the left, in the middle or at the right of its width.</summary>
    public void DrawText(Rect area, string text, float fontSize, TextAlignment alignment, Color color) =>
        _items.Add(new OverlayItem(OverlayItemKind.Text, area, color, Text: text, FontSize: fontSize, Alignment: alignment));

    internal void Clear() => _items.Clear();
}
