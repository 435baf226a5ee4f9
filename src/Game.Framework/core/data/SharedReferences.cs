namespace kolra.data;

/// <summary>
/// While a copy is made, engine assets are written as an index into this table and read back as the same objects,
/// so a copy shares them with its source whether or not they have a path.
/// </summary>
internal static class SharedReferences
{
    [ThreadStatic]
    private static List<object>? s_table;

    public static bool Active => s_table is not null;

    public static Scope Open()
    {
        var previous = s_table;
        s_table = new List<object>();
        return new Scope(previous);
    }

    public static int Add(object value)
    {
        var table = s_table ?? throw new InvalidOperationException("No copy is under way.");
        table.Add(value);
        return table.Count - 1;
    }

    public static object Get(int index)
    {
        var table = s_table ?? throw new InvalidOperationException("No copy is under way.");
        return (uint)index < (uint)table.Count ? table[index] : throw new System.Text.Json.JsonException($"No shared reference {index}.");
    }

    public readonly struct Scope(List<object>? previous) : IDisposable
    {
        public void Dispose() => s_table = previous;
    }
}
