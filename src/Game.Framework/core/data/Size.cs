/*
 * Pairs two floats that scale together by one factor into a new value.
 */
namespace kolra.data;

/// <summary>A width and a height.</summary>
public struct Size
{
    public float width;
    public float height;

    public Size(float width, float height)
    {
        this.width = width;
        this.height = height;
    }

    public static Size operator *(Size size, float factor) => new(size.width * factor, size.height * factor);

    /// <summary>
    /// Formats with the current culture, so 1.5 may print as 1,5.
    /// </summary>
    public override readonly string ToString() => $"{width} x {height}";
}
