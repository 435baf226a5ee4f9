using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// A stat's value: an integer or a float, tagged by <see cref="Type"/>, in one shared value slot.
/// Stored as <c>{"type": "Int", "value": 5}</c>.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
[JsonConverter(typeof(StatValueConverter))]
public struct StatValue : IEquatable<StatValue>
{
    private const string kNotAnInteger = "The stat value does not hold an integer.";

    [FieldOffset(0)]
    public StatValueType m_Type;

    [FieldOffset(4)]
    public int m_IntValue;

    [FieldOffset(4)]
    public float m_FloatValue;

    public readonly StatValueType Type => m_Type;

    /// <summary>An integer value unchanged, a float value cut toward zero.</summary>
    public readonly int AsInt => m_Type switch
    {
        StatValueType.Int => m_IntValue,
        StatValueType.Float => (int)m_FloatValue,
        _ => throw new InvalidCastException(kNotAnInteger),
    };

    public static StatValue FromFloat(float value) => new() { m_Type = StatValueType.Float, m_FloatValue = value };

    public static implicit operator StatValue(int value) => new() { m_Type = StatValueType.Int, m_IntValue = value };

    /// <summary>Only an integer-typed value converts; any other fails with an invalid cast.</summary>
    public static explicit operator int(StatValue value) =>
        value.m_Type == StatValueType.Int ? value.m_IntValue : throw new InvalidCastException(kNotAnInteger);

    /// <summary>
    /// Two integers are equal when their integers are; a float on the left compares both slots as floats; an integer
    /// on the left against any other kind is unequal.
    /// </summary>
    public readonly bool Equals(StatValue other) => m_Type switch
    {
        StatValueType.Int => other.m_Type == StatValueType.Int && m_IntValue == other.m_IntValue,
        StatValueType.Float => m_FloatValue == other.m_FloatValue,
        _ => m_IntValue == other.m_IntValue,
    };

    public override readonly bool Equals(object? obj) => obj is StatValue other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(m_Type, m_IntValue);

    public static bool operator ==(StatValue left, StatValue right) => left.Equals(right);

    public static bool operator !=(StatValue left, StatValue right) => !left.Equals(right);

    public override readonly string ToString() => m_Type == StatValueType.Float
        ? m_FloatValue.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : m_IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private sealed class StatValueConverter : JsonConverter<StatValue>
    {
        public override StatValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
            {
                return reader.TryGetInt32(out var whole) ? whole : FromFloat(reader.GetSingle());
            }
            var stored = JsonSerializer.Deserialize<StoredForm>(ref reader, options)
                ?? throw new JsonException("A stat value is stored as its type and value.");
            return stored.type == StatValueType.Float ? FromFloat((float)stored.value) : (int)stored.value;
        }

        public override void Write(Utf8JsonWriter writer, StatValue value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteString("type", value.m_Type.ToString());
            if (value.m_Type == StatValueType.Float)
            {
                writer.WriteNumber("value", value.m_FloatValue);
            }
            else
            {
                writer.WriteNumber("value", value.m_IntValue);
            }
            writer.WriteEndObject();
        }
    }

    private sealed record StoredForm(StatValueType type, double value);
}
