/*
 * Decodes one message from front to back. The fixed-size reads, strings and byte runs get their
 * bytes from Take, which checks the length and moves the shared position, so callers must ask for
 * fields in the order they were written; numbers are big-endian. ReadValue picks a method by a
 * leading tag byte, and arrays and tables call it again for their items while Nested counts the
 * depth.
 */
using System.Buffers.Binary;
using System.Text;

namespace Rooms.Protocol;

/// <summary>Reads what <see cref="WireWriter"/> wrote; a message cut short or badly tagged raises <see cref="WireFormatException"/>.</summary>
public sealed class WireReader(ReadOnlyMemory<byte> bytes)
{
    private const int MaxNesting = 16;

    private int _position;
    private int _depth;

    public bool AtEnd => _position >= bytes.Length;

    public RoomMessageKind ReadKind() => (RoomMessageKind)ReadByte();

    public byte ReadByte() => Take(1)[0];

    /// <summary>
    /// Only the byte 1 reads as true; 0 and 2 to 255 all read as false without an error.
    /// </summary>
    public bool ReadBool() => ReadByte() == 1;

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(Take(2));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(8));

    public string ReadString()
    {
        // The length prefix counts UTF-8 bytes, not characters, and is unsigned, so a text spans 0
        // to 65535 bytes.
        var count = BinaryPrimitives.ReadUInt16BigEndian(Take(2));
        return Encoding.UTF8.GetString(Take(count));
    }

    /// <summary>The bytes not read yet, copied; the reader is then at its end.</summary>
    public byte[] ReadRest() => Take(bytes.Length - _position).ToArray();

    public byte[] ReadBytes() => Take(ReadCount()).ToArray();

    /// <summary>A count of items that follow; never more than the bytes left could hold.</summary>
    public int ReadCount()
    {
        var count = ReadInt();
        // An item takes at least one byte, so a larger count cannot be genuine; refusing it here
        // keeps callers from allocating a huge array for a short message. With 10 bytes left, a
        // count of 10 passes and 11 throws. Wider items can still run out later, in Take.
        if (count < 0 || count > bytes.Length - _position)
        {
            throw new WireFormatException($"A count of {count} does not fit the message.");
        }
        return count;
    }

    public object? ReadValue()
    {
        var tag = (ValueTag)ReadByte();
        switch (tag)
        {
            case ValueTag.Null: return null;
            case ValueTag.Bool: return ReadBool();
            case ValueTag.Byte: return ReadByte();
            case ValueTag.Short: return ReadShort();
            case ValueTag.Int: return ReadInt();
            case ValueTag.Long: return ReadLong();
            case ValueTag.Float: return ReadFloat();
            case ValueTag.Double: return ReadDouble();
            case ValueTag.String: return ReadString();
            case ValueTag.Bytes: return ReadBytes();
            case ValueTag.IntArray:
                var ints = new int[ReadCount()];
                for (var i = 0; i < ints.Length; i++)
                {
                    ints[i] = ReadInt();
                }
                return ints;
            case ValueTag.Array: return Nested(ReadArray);
            case ValueTag.Custom:
                var code = ReadByte();
                return new CustomValue(code, ReadBytes());
            case ValueTag.Table: return Nested(ReadTable);
            default:
                throw new WireFormatException($"Unknown value tag {(byte)tag}.");
        }
    }

    public object?[] ReadArray()
    {
        var items = new object?[ReadCount()];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = ReadValue();
        }
        return items;
    }

    public Dictionary<string, object?> ReadTable()
    {
        var count = ReadCount();
        var table = new Dictionary<string, object?>(count);
        for (var i = 0; i < count; i++)
        {
            var key = ReadString();
            // A repeated key overwrites the earlier value, so the table can end up with fewer
            // entries than the count.
            table[key] = ReadValue();
        }
        return table;
    }

    /// <summary>
    /// Bounds the recursion through ReadValue: 16 levels pass and the 17th throws. The finally
    /// lowers the depth again, so sibling values do not add up.
    /// </summary>
    private T Nested<T>(Func<T> read)
    {
        if (++_depth > MaxNesting)
        {
            throw new WireFormatException("Values are nested too deeply.");
        }
        try
        {
            return read();
        }
        finally
        {
            _depth--;
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with the bytes left, instead of adding to the position, cannot overflow for a
        // huge count. The position moves only after the check, and the span is a view of the
        // message, not a copy.
        if (count > bytes.Length - _position)
        {
            throw new WireFormatException("The message ends early.");
        }
        var span = bytes.Span.Slice(_position, count);
        _position += count;
        return span;
    }
}
