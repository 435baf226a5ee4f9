namespace Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the top left: an image (sprite or colour, maybe filled or
/// rounded) or the runs of a label. <see cref="Clip"/>, when set, is the scissor rectangle.
/// </summary>
public sealed class UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    public Rect Rect { get; init; }

    public Color Color { get; init; }

    public Sprite? Sprite { get; init; }

    public ImageFill? Fill { get; init; }

    public float CornerRadius { get; init; }

    public Rect? Clip { get; init; }

    public IReadOnlyList<PlacedTextRun> Text { get; init; } = Array.Empty<PlacedTextRun>();
}
