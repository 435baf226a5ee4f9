namespace Engine.UI;

/// <summary>Where content sits inside a rectangle: text in its label, children in a layout group.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>Horizontal fraction: 0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>Vertical fraction measured from the top: 0 upper, 0.5 middle, 1 lower.</summary>
    public static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
