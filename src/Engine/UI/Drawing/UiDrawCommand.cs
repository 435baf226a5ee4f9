namespace Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the top left: an image (sprite or colour, maybe filled or
/// rounded) or the runs of a label. <see cref="Clip"/>, when set, is the scissor rectangle. Each graphic keeps its
/// command and refills it only when what it draws changes.
/// </summary>
public sealed class UiDrawCommand
{
    public UiDrawKind Kind { get; internal set; }

    public Rect Rect { get; internal set; }

    public Color Color { get; internal set; }

    public Sprite? Sprite { get; internal set; }

    public ImageFill? Fill { get; internal set; }

    public float CornerRadius { get; internal set; }

    public Rect? Clip { get; internal set; }

    public IReadOnlyList<PlacedTextRun> Text => TextRuns;

    /// <summary>The runs of a label's command, refilled in place.</summary>
    internal List<PlacedTextRun> TextRuns { get; } = new();

    /// <summary>The graphic the command belongs to (a cloned graphic sees another owner and makes its own).</summary>
    internal Graphic? Owner { get; init; }
}
