using Wire;

namespace LocalServices.Rooms;

/// <summary>The most keys and bytes (as the table travels) a room's or a player's property table may hold.</summary>
internal readonly record struct PropertyBound(int MaxKeys, int MaxBytes)
{
    /// <summary>Whether the table, with the changes merged in, stays within the bound; the table itself is left as it is.</summary>
    public bool Fits(IReadOnlyDictionary<string, object?> table, IReadOnlyDictionary<string, object?> changes, WireWriter scratch)
    {
        var merged = new Dictionary<string, object?>(table);
        ServerRoom.Merge(merged, changes);
        if (merged.Count > MaxKeys)
        {
            return false;
        }
        scratch.Reset();
        scratch.WriteTable(merged);
        return scratch.Length <= MaxBytes;
    }

    public string Describe(string owner) => $"{owner} may hold at most {MaxKeys} properties of {MaxBytes} bytes in all.";
}
