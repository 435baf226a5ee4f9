namespace Engine.UI;

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
