namespace LocalServices.Backend;

/// <summary>The key of one stored document: the values of its table's key columns, in the columns' order.</summary>
internal readonly record struct DocumentKey(string First, string? Second = null)
{
    public int Count => Second is null ? 1 : 2;

    public string this[int index] => index == 0 ? First : Second ?? throw new ArgumentOutOfRangeException(nameof(index));

    public static implicit operator DocumentKey(string key) => new(key);

    public static implicit operator DocumentKey((string First, string Second) key) => new(key.First, key.Second);
}
