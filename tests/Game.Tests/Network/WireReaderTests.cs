/*
 * Checks how a reader of tagged binary values treats damaged input, and that its two ways through
 * a value agree: ReadValue builds the value, SkipValue only steps over it. Bytes that cannot be a
 * value must raise WireFormatException on both ways. The tests also bound the memory one message
 * may cost and compare where both ways leave the reader.
 */
using Wire;

namespace Game.Tests.Network;

public sealed class WireReaderTests
{
    /// <summary>
    /// A count is refused when the bytes left cannot hold it. Four table entries need at least 4 ×
    /// 3 = 12 bytes, a two-byte key length and a tag each, but ten follow; three ints need 12
    /// bytes, but eight follow.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "a text that is not UTF-8", [(byte)ValueTag.String, 0, 2, 0xC3, 0x28] },
        { "a text holding an encoded surrogate", [(byte)ValueTag.String, 0, 3, 0xED, 0xA0, 0x80] },
        { "a table claiming more entries than bytes", [(byte)ValueTag.Table, 0x7F, 0xFF, 0xFF, 0xFF] },
        { "a table whose entries cannot fit the bytes left", [(byte)ValueTag.Table, 0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "an int array longer than the bytes left", [(byte)ValueTag.IntArray, 0, 0, 0, 3, 0, 0, 0, 1, 0, 0, 0, 2] },
        { "arrays nested seventeen deep", [.. Enumerable.Repeat<byte[]>([(byte)ValueTag.Array, 0, 0, 0, 1], 17).SelectMany(level => level), (byte)ValueTag.Null] },
        { "an unknown tag", [99] },
        { "a number cut short", [(byte)ValueTag.Int, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_value_is_refused_both_when_read_and_when_only_checked(string what, byte[] bytes)
    {
        var read = Record.Exception(() => new WireReader(bytes).ReadValue());
        // Each way gets its own reader, since a failed read may already have moved the first one.
        var checkedOnly = Record.Exception(() => new WireReader(bytes).SkipValue());
        Assert.True(read is WireFormatException && checkedOnly is WireFormatException,
            $"{what}: reading gave {read?.GetType().Name ?? "a value"}, checking gave {checkedOnly?.GetType().Name ?? "no refusal"}");
    }

    [Fact]
    public void Tables_nested_sixteen_deep_that_each_claim_all_the_bytes_left_take_memory_by_what_they_hold_not_by_their_counts()
    {
        var writer = new WireWriter();
        const int Claimed = 20_000;
        for (var depth = 0; depth < 16; depth++)
        {
            writer.WriteByte((byte)ValueTag.Table);
            writer.WriteInt(Claimed);
            writer.WriteString("");
        }
        // 60,000 bytes make each level's claim of 20,000 three-byte entries plausible, so no count
        // can be refused by size alone. Reserving room by count would cost 16 × 20,000 entries.
        writer.WriteRaw(new byte[3 * Claimed]);
        var message = writer.ToArray();

        // Counted for this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<WireFormatException>(() => new WireReader(message).ReadValue());
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 256 * 1024, $"{allocated} bytes were allocated for a message of {message.Length} bytes.");
    }

    [Fact]
    public void A_value_checked_without_being_built_leaves_the_reader_where_reading_it_would()
    {
        var writer = new WireWriter();
        writer.WriteValue(new object?[] { 1, "ä", new Dictionary<string, object?> { ["k"] = new[] { 1, 2 } }, new byte[] { 9 }, null });
        // The trailing 7 marks the end of the value: a skip that stops early or late would not
        // read it next.
        writer.WriteByte(7);
        var read = new WireReader(writer.ToArray());
        var skipped = new WireReader(writer.ToArray());

        read.ReadValue();
        skipped.SkipValue();

        Assert.Equal(read.Remaining.ToArray(), skipped.Remaining.ToArray());
        Assert.Equal(7, skipped.ReadByte());
    }
}
