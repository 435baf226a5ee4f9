/*
 * Keeps the position twice: the constructor copies x into left and y into top, but the fields are
 * independent afterwards, so code that moves a rectangle must write both of each pair.
 */
using System.Globalization;

namespace kolra.ads;

/// <summary>A rectangle in physical screen pixels, origin at the top left.</summary>
public struct AdsRect
{
    public float width;
    public float height;
    public float top;
    public float left;
    public float x;
    public float y;

    public AdsRect(float x, float y, float width, float height)
    {
        this.width = width;
        this.height = height;
        top = y;
        left = x;
        this.x = x;
        this.y = y;
    }

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y}, {width}, {height})");
}
