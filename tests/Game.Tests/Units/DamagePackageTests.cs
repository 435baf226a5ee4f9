/*
 * Pins the wire form of a hit by checking both directions against one fixed byte array, so
 * changing writer and parser together still fails. Malformed inputs are mostly that array cut,
 * lengthened or altered, and must give null plus a logged warning. The last test covers the
 * rounding of scaled damage.
 */
using Engine;
using game.units.mobs;

namespace Game.Tests.Units;

public sealed class DamagePackageTests
{
    /// <summary>
    /// Amount 1000 (0x03E8), power 800 (0x0320), 0.25 as a float (0x3E800000), the type byte, 1 for
    /// Magic, and one flag byte.
    /// </summary>
    private static readonly byte[] s_example = [0, 0, 3, 0xE8, 0, 0, 3, 0x20, 0x3E, 0x80, 0, 0, 1, 1];

    [Fact]
    public void A_hit_travels_as_fourteen_big_endian_bytes_and_comes_back_without_its_direct_hit_flag()
    {
        var hit = new DamageInfo(1000, 800, DamageType.Magic, true, true, 0.25f);
        using var stream = new MemoryStream();

        Assert.Equal(14, DamagePackage.Serialize(stream, hit.ToPackage()));
        Assert.Equal(s_example, stream.ToArray());

        stream.Position = 0;
        var back = DamagePackage.Deserialize(stream, 14)!.ToDamageInfo();
        Assert.Equal(hit with { directHit = false }, back);
    }

    [Fact]
    public void Each_read_parses_its_own_bytes()
    {
        var first = DamagePackage.Deserialize(new MemoryStream(s_example), 14)!;
        var second = DamagePackage.Deserialize(new MemoryStream([0, 0, 0, 5, 0, 0, 0, 6, 0, 0, 0, 0, 3, 0]), 14)!;

        // The first result is examined after the second read, so state shared between reads would
        // show 5 and 6 here.
        Assert.Equal((1000, 800), (first.amount, first.power));
        Assert.Equal(new DamageInfo(5, 6, DamageType.Burn, false, false, 0), second.ToDamageInfo());
    }

    /// <summary>
    /// As floats, 0x7FC00000 is NaN and 0x7F800000 is infinity.
    /// </summary>
    public static TheoryData<byte[], int, string> Malformed => new()
    {
        { s_example[..13], 13, "13 bytes announced" },
        { [.. s_example, 0], 15, "15 bytes announced" },
        { s_example[..10], 14, "ended before" },
        { [.. s_example[..12], 4, 0], 14, "type 4" },
        { [0, 0, 0, 1, 0, 0, 0, 1, 0x7F, 0xC0, 0, 0, 0, 0], 14, "not a finite" },
        { [0, 0, 0, 1, 0, 0, 0, 1, 0x7F, 0x80, 0, 0, 0, 0], 14, "not a finite" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_package_is_refused_with_a_warning(byte[] payload, int length, string reason)
    {
        using var log = Log.Capture();

        Assert.Null(DamagePackage.Deserialize(new MemoryStream(payload), length));
        Assert.True(log.Contains(LogLevel.Warning, reason), log.All);
    }

    [Fact]
    public void Multiplying_a_hit_rounds_halves_to_even_and_keeps_the_rest()
    {
        // 5 * 0.5 = 2.5 goes down to 2, while 7 * 0.5 = 3.5 goes up to 4.
        var hit = new DamageInfo(5, 7, DamageType.Poison, true, true, 0.5f);

        Assert.Equal(hit with { amount = 2 }, hit.MultiplyDamage(0.5f));
        Assert.Equal(hit with { amount = 4 }, (hit with { amount = 7 }).MultiplyDamage(0.5f));
    }
}
