using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace kolra.userdata.stats;

/// <summary>
/// A stat's value: an integer or a float, tagged by <see cref="Type"/>, in one shared value slot.
/// Stored as <c>{"type": "Int", "value": 5}</c>.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
[JsonConverter(typeof(StatValueConverter))]
public struct StatValue : IEquatable<StatValue>
{
    public const string kTypeKey = "type";
    public const string kValueKey = "value";

    private const float kFloatLimit = float.MaxValue;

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
        _ => throw WrongKind(m_Type),
    };

    /// <summary>A float value unchanged, an integer value converted.</summary>
    public readonly float AsFloat => m_Type switch
    {
        StatValueType.Float => m_FloatValue,
        StatValueType.Int => m_IntValue,
        _ => throw WrongKind(m_Type),
    };

    public readonly double AsDouble => m_Type switch
    {
        StatValueType.Float => m_FloatValue,
        StatValueType.Int => m_IntValue,
        _ => throw WrongKind(m_Type),
    };

    public static StatValue FromFloat(float value) => new() { m_Type = StatValueType.Float, m_FloatValue = value };

    public static implicit operator StatValue(int value) => new() { m_Type = StatValueType.Int, m_IntValue = value };

    public static implicit operator StatValue(float value) => FromFloat(value);

    /// <summary>Only an integer-typed value converts; any other fails with an invalid cast.</summary>
    public static explicit operator int(StatValue value) =>
        value.m_Type == StatValueType.Int ? value.m_IntValue : throw WrongKind(value.m_Type);

    /// <summary>Only a float-typed value converts; any other fails with an invalid cast.</summary>
    public static explicit operator float(StatValue value) =>
        value.m_Type == StatValueType.Float ? value.m_FloatValue : throw WrongKind(value.m_Type);

    /// <summary>
    /// Adds a value of the left's kind: floats in double precision clamped to the float range, integers in 64 bits
    /// clamped to the int32 range. A right of the other kind fails with an invalid cast.
    /// </summary>
    public static StatValue operator +(StatValue left, StatValue right) => Combine(left, right, 1);

    public static StatValue operator -(StatValue left, StatValue right) => Combine(left, right, -1);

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

    public override readonly int GetHashCode() => m_IntValue;

    public static bool operator ==(StatValue left, StatValue right) => left.Equals(right);

    /// <summary>Unequal when the kinds differ or the payloads do (as floats for a float, as integers otherwise).</summary>
    public static bool operator !=(StatValue left, StatValue right) =>
        left.m_Type != right.m_Type
        || (left.m_Type == StatValueType.Float ? left.m_FloatValue != right.m_FloatValue : left.m_IntValue != right.m_IntValue);

    public override readonly string ToString() => m_Type == StatValueType.Float
        ? m_FloatValue.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : m_IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The kind and the payload as integers under <see cref="kTypeKey"/> and <see cref="kValueKey"/>.</summary>
    public readonly Dictionary<string, int> ToDictionary() => new()
    {
        [kTypeKey] = (int)m_Type,
        [kValueKey] = m_IntValue,
    };

    /// <summary>Reads the map form back; the value starts as integer 0, so a missing key keeps that part.</summary>
    public void FillFromDictionary(IReadOnlyDictionary<string, int> values)
    {
        this = 0;
        if (values.TryGetValue(kTypeKey, out var type))
        {
            m_Type = (StatValueType)type;
        }
        if (values.TryGetValue(kValueKey, out var payload))
        {
            m_IntValue = payload;
        }
    }

    private static StatValue Combine(StatValue left, StatValue right, int sign) => left.m_Type switch
    {
        StatValueType.Float => FromFloat((float)Math.Clamp(left.m_FloatValue + (sign * (double)(float)right), -kFloatLimit, kFloatLimit)),
        StatValueType.Int => (int)Math.Clamp(left.m_IntValue + (sign * (long)(int)right), int.MinValue, int.MaxValue),
        _ => throw WrongKind(left.m_Type),
    };

    private static InvalidCastException WrongKind(StatValueType type) =>
        new($"The stat value of kind {type} cannot be read that way.");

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
