namespace Engine.UI;

/// <summary>Padding inside a layout group, in canvas units.</summary>
public sealed record RectOffset(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public static RectOffset All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
