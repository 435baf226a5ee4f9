using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle: a position (its minimum corner) and a size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The overlap of two rectangles; an empty rectangle when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }
}
