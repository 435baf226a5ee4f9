namespace Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for pointer hits (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => UiChange.Mark(this, layout: true);

    protected internal override void OnDisable() => UiChange.Mark(this, layout: true);
}
