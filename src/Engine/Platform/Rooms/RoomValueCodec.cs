using Wire;

namespace Engine.Platform;

/// <summary>
/// Turns the client's values into wire values and back: registered payload types travel as their code and bytes,
/// arrays and tables item by item. A payload that cannot be read back raises <see cref="WireFormatException"/>.
/// </summary>
public sealed class RoomValueCodec
{
    private readonly Dictionary<Type, (byte Code, Func<object, byte[]> Serialize)> _byType = new();
    private readonly Dictionary<byte, Func<byte[], object?>> _byCode = new();

    /// <summary>Registers a payload type under its code; false when the type or the code is taken.</summary>
    public bool RegisterType(Type type, byte code, Func<object, byte[]> serialize, Func<byte[], object?> deserialize)
    {
        if (_byType.ContainsKey(type) || _byCode.ContainsKey(code))
        {
            return false;
        }
        _byType[type] = (code, serialize);
        _byCode[code] = deserialize;
        return true;
    }

    public object? ToWire(object? value) => value switch
    {
        null => null,
        object?[] items => items.Select(ToWire).ToArray(),
        IReadOnlyDictionary<string, object?> table => ToWire(table),
        _ when _byType.TryGetValue(value.GetType(), out var entry) => new CustomValue(entry.Code, entry.Serialize(value)),
        _ => value,
    };

    public Dictionary<string, object?> ToWire(IReadOnlyDictionary<string, object?> table) =>
        table.ToDictionary(pair => pair.Key, pair => ToWire(pair.Value));

    public object? FromWire(object? value) => value switch
    {
        CustomValue custom => ReadCustom(custom),
        object?[] items => items.Select(FromWire).ToArray(),
        Dictionary<string, object?> table => FromWire(table),
        _ => value,
    };

    public Dictionary<string, object?> FromWire(Dictionary<string, object?> table) =>
        table.ToDictionary(pair => pair.Key, pair => FromWire(pair.Value));

    private object ReadCustom(CustomValue custom)
    {
        if (!_byCode.TryGetValue(custom.Code, out var deserialize))
        {
            throw new WireFormatException($"No payload type has the code {custom.Code}.");
        }
        return deserialize(custom.Data)
            ?? throw new WireFormatException($"A payload of type code {custom.Code} with {custom.Data.Length} bytes cannot be read.");
    }
}
