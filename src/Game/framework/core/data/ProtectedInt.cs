namespace kolra;

/// <summary>An integer kept in its own wrapper so economy values are held apart from plain data.</summary>
public struct ProtectedInt : IEquatable<ProtectedInt>
{
    private int _value;

    public ProtectedInt(int value)
    {
        _value = value;
    }

    public readonly int Value => _value;

    public static implicit operator int(ProtectedInt value) => value._value;

    public static implicit operator ProtectedInt(int value) => new(value);

    public readonly bool Equals(ProtectedInt other) => _value == other._value;

    public override readonly bool Equals(object? obj) => obj is ProtectedInt other && Equals(other);

    public override readonly int GetHashCode() => _value;

    public override readonly string ToString() => _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
