/*
 * Builds one message in a byte array that grows as needed. Each write claims its bytes through
 * Take, which moves Length forward, and then fills the span it got. WriteValue puts a tag before a
 * value and hands the content to the plain writes, coming back to itself through WriteArray and
 * WriteTable for nested values. The plain writes leave no trace of their type, so WireReader has
 * to read the same fields in the same order. Written shows the result in place, ToArray copies it,
 * and Reset starts the next message in the same array.
 */
using System.Buffers.Binary;
using System.Text;

namespace Wire;

/// <summary>Writes a room service message: big-endian numbers, texts as UTF-8 behind a 16-bit length, tagged values.</summary>
public sealed class WireWriter
{
    private byte[] _buffer;

    public WireWriter(int capacity = 64) => _buffer = new byte[capacity];

    public int Length { get; private set; }

    /// <summary>
    /// A view into the buffer, not a copy: writes after a Reset change what it shows, and a write
    /// that grows the buffer leaves an older view on the abandoned array.
    /// </summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public byte[] ToArray() => Written.ToArray();

    /// <summary>
    /// Only the length goes back; the old bytes stay in the buffer. That is why whoever calls Take
    /// must fill the whole span it returns.
    /// </summary>
    public void Reset() => Length = 0;

    public void WriteKind(RoomMessageKind kind) => WriteByte((byte)kind);

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteShort(short value) => BinaryPrimitives.WriteInt16BigEndian(Take(2), value);

    public void WriteInt(int value) => BinaryPrimitives.WriteInt32BigEndian(Take(4), value);

    public void WriteLong(long value) => BinaryPrimitives.WriteInt64BigEndian(Take(8), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleBigEndian(Take(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleBigEndian(Take(8), value);

    public void WriteString(string value)
    {
        // The limit and the prefix count UTF-8 bytes, not characters: "é" is one character but
        // goes out as length 2 and two bytes. Checking before the first Take means a refused text
        // adds nothing of its own.
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > ushort.MaxValue)
        {
            throw new WireFormatException($"A text of {count} bytes is longer than the wire format allows.");
        }
        BinaryPrimitives.WriteUInt16BigEndian(Take(2), (ushort)count);
        Encoding.UTF8.GetBytes(value, Take(count));
    }

    /// <summary>Bytes as they stand, without a length: the already encoded rest of a relayed message.</summary>
    public void WriteRaw(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        // The length here is an int32, unlike the 16-bit one of texts, and matches what ReadBytes
        // expects.
        WriteInt(bytes.Length);
        bytes.CopyTo(Take(bytes.Length));
    }

    /// <summary>A tagged value: null, bool, byte, short, int, long, float, double, text, byte array, int array,
    /// object array, <see cref="CustomValue"/> or string-keyed table. Any other kind is refused.</summary>
    public void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                WriteTag(ValueTag.Null);
                break;
            case bool flag:
                WriteTag(ValueTag.Bool);
                WriteBool(flag);
                break;
            case byte small:
                WriteTag(ValueTag.Byte);
                WriteByte(small);
                break;
            case short half:
                WriteTag(ValueTag.Short);
                WriteShort(half);
                break;
            case int whole:
                WriteTag(ValueTag.Int);
                WriteInt(whole);
                break;
            case long wide:
                WriteTag(ValueTag.Long);
                WriteLong(wide);
                break;
            case float single:
                WriteTag(ValueTag.Float);
                WriteFloat(single);
                break;
            case double dual:
                WriteTag(ValueTag.Double);
                WriteDouble(dual);
                break;
            case string text:
                WriteTag(ValueTag.String);
                WriteString(text);
                break;
            case byte[] bytes:
                WriteTag(ValueTag.Bytes);
                WriteBytes(bytes);
                break;
            case int[] ints:
                WriteTag(ValueTag.IntArray);
                WriteInt(ints.Length);
                foreach (var item in ints)
                {
                    WriteInt(item);
                }
                break;
            // Array covariance brings a string[] here as well, and each text then gets its own
            // tag. Arrays of other value types, such as float[], do not match and end in the
            // default case.
            case object?[] items:
                WriteTag(ValueTag.Array);
                WriteArray(items);
                break;
            case CustomValue custom:
                WriteTag(ValueTag.Custom);
                WriteByte(custom.Code);
                WriteBytes(custom.Data);
                break;
            // The value type has to be object: a Dictionary<string, int> does not match this
            // interface and is refused.
            case IReadOnlyDictionary<string, object?> table:
                WriteTag(ValueTag.Table);
                WriteTable(table);
                break;
            default:
                // A refusal inside an array or table comes after the count and the earlier items
                // were written, so the buffer then holds a partial message.
                throw new WireFormatException($"Values of type {value.GetType().Name} have no wire form.");
        }
    }

    public void WriteArray(IReadOnlyList<object?> items)
    {
        WriteInt(items.Count);
        foreach (var item in items)
        {
            WriteValue(item);
        }
    }

    public void WriteTable(IReadOnlyDictionary<string, object?> table)
    {
        WriteInt(table.Count);
        foreach (var (key, item) in table)
        {
            WriteString(key);
            WriteValue(item);
        }
    }

    private void WriteTag(ValueTag tag) => WriteByte((byte)tag);

    /// <summary>
    /// Hands out the next count bytes and counts them as written. Use the span before the next
    /// Take, since growing replaces the array behind it.
    /// </summary>
    private Span<byte> Take(int count)
    {
        if (Length + count > _buffer.Length)
        {
            // Doubling keeps repeated small writes cheap; the other bound serves large ones. With
            // 64 bytes of buffer and 60 used, a request for 10 grows it to 128, a request for 200
            // to 260.
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        }
        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
