using System.Text.Json;

namespace Engine.Platform;

/// <summary>The value of one node at one moment.</summary>
public sealed class DataSnapshot
{
    internal DataSnapshot(string path, string json)
    {
        Path = path;
        RawJson = json;
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        Value = root.ValueKind switch
        {
            JsonValueKind.String => root.GetString(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => root.TryGetInt64(out var whole) ? whole : root.GetDouble(),
            JsonValueKind.Null => null,
            _ => json,
        };
    }

    public string Path { get; }

    /// <summary>The node's value as JSON text; "null" when the node holds nothing.</summary>
    public string RawJson { get; }

    /// <summary>A text, a boolean, a 64-bit integer or a double; for an object or a list its JSON text; none when empty.</summary>
    public object? Value { get; }

    public bool Exists => Value is not null;
}

public sealed class ValueChangedEventArgs(DataSnapshot snapshot) : EventArgs
{
    public DataSnapshot Snapshot { get; } = snapshot;
}
