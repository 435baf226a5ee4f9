namespace Engine.UI;

/// <summary>A component that reports the size it wants: layout groups and content-size fitters read it.</summary>
public interface ILayoutElement
{
    /// <summary>Works out the widths, after the children have worked out theirs.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the heights, after every width has been set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float MinHeight { get; }

    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
