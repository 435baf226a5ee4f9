using System.Buffers.Binary;

namespace game.network.packages;

/// <summary>Writes a payload's fields big-endian into a new array of its fixed size, from offset 0 on.</summary>
public sealed class PayloadWriter(int size)
{
    private int _position;

    public byte[] Bytes { get; } = new byte[size];

    public PayloadWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(Bytes.AsSpan(Take(4)), value);
        return this;
    }

    public PayloadWriter Short(short value)
    {
        BinaryPrimitives.WriteInt16BigEndian(Bytes.AsSpan(Take(2)), value);
        return this;
    }

    public PayloadWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleBigEndian(Bytes.AsSpan(Take(4)), value);
        return this;
    }

    /// <summary>The low 8 bits of the value.</summary>
    public PayloadWriter Byte(int value)
    {
        Bytes[Take(1)] = unchecked((byte)value);
        return this;
    }

    public PayloadWriter Bool(bool value) => Byte(value ? 1 : 0);

    /// <summary>Leaves bytes as they are (zero).</summary>
    public PayloadWriter Skip(int count)
    {
        Take(count);
        return this;
    }

    private int Take(int count)
    {
        var start = _position;
        _position += count;
        return start;
    }
}
