/*
 * Wraps one double so that code can use it like a plain number. The implicit conversions carry
 * arithmetic out to double and results back in, and the nested converter relies on them too when
 * it reads JSON.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace kolra.data;

/// <summary>A double kept in its own wrapper so balances are held apart from plain data; stored as a number.</summary>
[JsonConverter(typeof(ProtectedDoubleConverter))]
public struct ProtectedDouble : IEquatable<ProtectedDouble>
{
    private double _value;

    public ProtectedDouble(double value)
    {
        _value = value;
    }

    public readonly double Value => _value;

    public static implicit operator double(ProtectedDouble value) => value._value;

    public static implicit operator ProtectedDouble(double value) => new(value);

    /// <summary>
    /// Under double.Equals two NaN values are equal, in step with GetHashCode, whereas == converts
    /// both sides to double and finds them unequal.
    /// </summary>
    public readonly bool Equals(ProtectedDouble other) => _value.Equals(other._value);

    public override readonly bool Equals(object? obj) => obj is ProtectedDouble other && Equals(other);

    public override readonly int GetHashCode() => _value.GetHashCode();

    public override readonly string ToString() => _value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private sealed class ProtectedDoubleConverter : JsonConverter<ProtectedDouble>
    {
        public override ProtectedDouble Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

        /// <summary>
        /// WriteNumberValue throws for NaN and the infinities, which JSON numbers cannot express.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, ProtectedDouble value, JsonSerializerOptions options) => writer.WriteNumberValue(value._value);
    }
}
