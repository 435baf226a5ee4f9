using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Wire;

/// <summary>
/// Reads what <see cref="WireWriter"/> wrote; a message cut short, badly tagged, nested too deeply or holding a text
/// that is not valid UTF-8 raises <see cref="WireFormatException"/>. A count is checked against the bytes left before
/// anything is allocated for it, and arrays and tables grow only as their items are read, so reading a message never
/// takes memory out of proportion to its length.
/// </summary>
public sealed class WireReader
{
    private const int MaxNesting = 16;
    private const int FirstCapacity = 16;

    /// <summary>The fewest bytes a table entry takes: an empty key and a null value.</summary>
    private const int TableEntryBytes = 3;

    private ReadOnlyMemory<byte> _bytes;
    private int _position;
    private int _depth;

    public WireReader(ReadOnlyMemory<byte> bytes) => _bytes = bytes;

    /// <summary>Reads another message from its start, so that one reader serves message after message.</summary>
    public void Reset(ReadOnlyMemory<byte> bytes)
    {
        _bytes = bytes;
        _position = 0;
        _depth = 0;
    }

    public bool AtEnd => _position >= _bytes.Length;

    /// <summary>The bytes not read yet, left unread.</summary>
    public ReadOnlyMemory<byte> Remaining => _bytes[_position..];

    public RoomMessageKind ReadKind() => (RoomMessageKind)ReadByte();

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() => ReadByte() == 1;

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(Take(2));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(8));

    public string ReadString() => Encoding.UTF8.GetString(TakeText());

    /// <summary>Refuses a message with bytes left after its last field.</summary>
    public void ExpectEnd()
    {
        if (!AtEnd)
        {
            throw new WireFormatException($"{_bytes.Length - _position} bytes follow the end of the message.");
        }
    }

    /// <summary>The bytes not read yet, copied; the reader is then at its end.</summary>
    public byte[] ReadRest() => Take(_bytes.Length - _position).ToArray();

    public byte[] ReadBytes() => Take(ReadCount()).ToArray();

    /// <summary>A count of items that follow, each of at least one byte; never more than the bytes left could hold.</summary>
    public int ReadCount() => ReadCount(1);

    /// <summary>A count of items of at least <paramref name="bytesEach"/> bytes each; never more than the bytes left could hold.</summary>
    public int ReadCount(int bytesEach)
    {
        var count = ReadInt();
        if (count < 0 || (long)count * bytesEach > _bytes.Length - _position)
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
                var ints = new int[ReadCount(4)];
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
        var count = ReadCount();
        var items = new List<object?>(Math.Min(count, FirstCapacity));
        for (var i = 0; i < count; i++)
        {
            items.Add(ReadValue());
        }
        return [.. items];
    }

    public Dictionary<string, object?> ReadTable()
    {
        var count = ReadCount(TableEntryBytes);
        var table = new Dictionary<string, object?>(Math.Min(count, FirstCapacity));
        for (var i = 0; i < count; i++)
        {
            var key = ReadString();
            table[key] = ReadValue();
        }
        return table;
    }

    /// <summary>Checks one value as <see cref="ReadValue"/> would read it, and steps over it without building it.</summary>
    public void SkipValue()
    {
        var tag = (ValueTag)ReadByte();
        switch (tag)
        {
            case ValueTag.Null: break;
            case ValueTag.Bool or ValueTag.Byte: Take(1); break;
            case ValueTag.Short: Take(2); break;
            case ValueTag.Int or ValueTag.Float: Take(4); break;
            case ValueTag.Long or ValueTag.Double: Take(8); break;
            case ValueTag.String: TakeText(); break;
            case ValueTag.Bytes: Take(ReadCount()); break;
            case ValueTag.IntArray: Take(ReadCount(4) * 4); break;
            case ValueTag.Array: Nested(SkipArray); break;
            case ValueTag.Custom:
                Take(1);
                Take(ReadCount());
                break;
            case ValueTag.Table: Nested(SkipTable); break;
            default:
                throw new WireFormatException($"Unknown value tag {(byte)tag}.");
        }
    }

    /// <summary>Checks an array of values as <see cref="ReadArray"/> would read it, without building it.</summary>
    public void SkipArray()
    {
        var count = ReadCount();
        for (var i = 0; i < count; i++)
        {
            SkipValue();
        }
    }

    private void SkipTable()
    {
        var count = ReadCount(TableEntryBytes);
        for (var i = 0; i < count; i++)
        {
            TakeText();
            SkipValue();
        }
    }

    private ReadOnlySpan<byte> TakeText()
    {
        var text = Take(BinaryPrimitives.ReadUInt16BigEndian(Take(2)));
        if (!Utf8.IsValid(text))
        {
            throw new WireFormatException("A text is not valid UTF-8.");
        }
        return text;
    }

    private T Nested<T>(Func<T> read)
    {
        EnterNesting();
        try
        {
            return read();
        }
        finally
        {
            _depth--;
        }
    }

    private void Nested(Action skip)
    {
        EnterNesting();
        try
        {
            skip();
        }
        finally
        {
            _depth--;
        }
    }

    private void EnterNesting()
    {
        if (_depth == MaxNesting)
        {
            throw new WireFormatException("Values are nested too deeply.");
        }
        _depth++;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > _bytes.Length - _position)
        {
            throw new WireFormatException("The message ends early.");
        }
        var span = _bytes.Span.Slice(_position, count);
        _position += count;
        return span;
    }
}
