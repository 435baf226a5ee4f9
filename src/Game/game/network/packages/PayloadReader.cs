using System.Buffers.Binary;
using Engine;

namespace game.network.packages;

/// <summary>
/// Reads a payload's fields big-endian from the bytes it was given. <see cref="Accepts"/> refuses any length but the
/// type's own, with a warning, so that a reader never reads past or short of its layout.
/// </summary>
public ref struct PayloadReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private int _position;

    public static bool Accepts(string type, byte[]? bytes, int size)
    {
        if (bytes is not null && bytes.Length == size)
        {
            return true;
        }
        Log.Warning($"{type}: dropped a payload of {bytes?.Length.ToString() ?? "no"} bytes; it takes exactly {size}.");
        return false;
    }

    /// <summary>Logs the refusal of a payload whose field is out of range; always none.</summary>
    public static T? Refuse<T>(string reason) where T : class
    {
        Log.Warning($"{typeof(T).Name}: dropped a payload: {reason}.");
        return null;
    }

    public int Int() => BinaryPrimitives.ReadInt32BigEndian(Take(4));

    public short Short() => BinaryPrimitives.ReadInt16BigEndian(Take(2));

    public float Float() => BinaryPrimitives.ReadSingleBigEndian(Take(4));

    public byte Byte() => Take(1)[0];

    /// <summary>Exactly 1 reads as true.</summary>
    public bool Bool() => Byte() == 1;

    public void Skip(int count) => Take(count);

    private ReadOnlySpan<byte> Take(int count)
    {
        var span = _bytes.Slice(_position, count);
        _position += count;
        return span;
    }
}
