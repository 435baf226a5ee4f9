/*
 * Wraps one int that mixes freely with plain integers: an expression such as gold += 5 converts to
 * int, adds, and wraps the sum in a new value. Equality, hashing, text and JSON all work on that
 * same inner int, and a default instance holds 0.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace kolra.data;

/// <summary>An integer kept in its own wrapper so economy values are held apart from plain data; stored as a number.</summary>
[JsonConverter(typeof(ProtectedIntConverter))]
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

    private sealed class ProtectedIntConverter : JsonConverter<ProtectedInt>
    {
        /// <summary>
        /// GetInt32 accepts only a whole number in the int range, so 1.5 or 2147483648 in the data
        /// throws instead of being rounded or cut.
        /// </summary>
        public override ProtectedInt Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt32();

        public override void Write(Utf8JsonWriter writer, ProtectedInt value, JsonSerializerOptions options) => writer.WriteNumberValue(value._value);
    }
}
