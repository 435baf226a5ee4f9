/*
 * Pins the byte layout of the network payloads, so that a change which would break play between
 * peers shows up as a changed hex string. The Encodings table feeds a test that builds each
 * payload, compares its bytes and reads them back; the Readers table feeds one that tries sizes
 * one byte off. The remaining tests cover what the tables can't show: refused values, clamping at
 * the sender, and deck items that travel as one-byte codes through TableCodes.
 */
using Engine;
using game.network.packages;
using game.playerdata;
using game.units.mobs;
using kolra.userdata.heroes;

namespace Game.Tests.Network;

public sealed class PayloadEncodingTests
{
    private static readonly IDeckItemCodes NoCodes = new TableCodes();

    /// <summary>
    /// Each row holds a name, a builder, the expected hex and a function that reads the bytes and
    /// writes them again. Numbers are big-endian: 1000 becomes 000003E8. A reader that refuses its
    /// input yields null, which fails the comparison.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string, Func<byte[], byte[]?>> Encodings => new()
    {
        { "hero", () => HeroPackage.Create(1000, 3, 2, 4).ToBytes(), "000003E8030204", b => HeroPackage.FromBytes(b)?.ToBytes() },
        {
            "damage", () => DamagePackageBytes.ToBytes(new DamageInfo(250, 100, DamageType.Magic, true, true, 0.5f).ToPackage()),
            "000000FA000000643F0000000101", b => DamagePackageBytes.FromBytes(b) is { } package ? DamagePackageBytes.ToBytes(package) : null
        },
        { "empty deck", () => DeckPackage.FromHeroes([], NoCodes).ToBytes(), new string('0', 196), b => DeckPackage.FromBytes(b)?.ToBytes() },
        { "mob past 32 bits", () => MobPackage.Create((1L << 32) + 5, 1.5f, 300, 2, 0x01020304).ToBytes(), "000000053FC00000010203042C02", b => MobPackage.FromBytes(b)?.ToBytes() },
        {
            "mini mob", () => MiniMobPackage.Create(100, 2f, 7, 90, 1, 0.25f, -1, 0).ToBytes(),
            "0000006440000000FFFFFFFF013E800000000000070000005A00000000", b => MiniMobPackage.FromBytes(b)?.ToBytes()
        },
        {
            "hero mob", () => HeroMobPackage.Create(5, 300, 250, 1f, 0x0102, 3, 9, true).ToBytes(),
            "00000005" + "0000012C" + "3F800000" + "00000009" + "03" + "01" + "0102" + "000000FA", b => HeroMobPackage.FromBytes(b)?.ToBytes()
        },
        { "boss", () => BossPackage.Create(5000, 2f, 0.5f, 0.5f, 40, 3, 1, 77).ToBytes(), "000013883F80000000280000004D0301", b => BossPackage.FromBytes(b)?.ToBytes() },
        { "merge", () => HeroActionPackage.MergeHero(1000, 4, 3).ToBytes(), "000003E8040403", b => HeroActionPackage.FromBytes(b)?.ToBytes() },
        { "level up", () => HeroActionPackage.LevelUpHero(7).ToBytes(), "0000000705FFFF", b => HeroActionPackage.FromBytes(b)?.ToBytes() },
        { "change slot", () => HeroActionPackage.ChangeSlot(9, 1, 2).ToBytes(), "00000009070102", b => HeroActionPackage.FromBytes(b)?.ToBytes() },
        {
            "clone", () => HeroMobClonePackage.Create(2, 5f, 1.5f, 0f, 1, 0, 0, 80, 6).ToBytes(),
            "00000002" + "40600000" + "00000000" + "00000001" + "00" + "00" + "00000050" + "00000006", b => HeroMobClonePackage.FromBytes(b)?.ToBytes()
        },
        {
            "ghost clone", () => HeroMobClonePackage.Create(2, 1f, 2f, 0.5f, 1, 0, 3, 80, 6).ToBytes(),
            "00000002000000003F0000000000000100030000000000000000", b => HeroMobClonePackage.FromBytes(b)?.ToBytes()
        },
        { "spell targets", () => new SpellDataCustom { targets = [3, 200] }.ToBytes(), "03C8", b => SpellDataCustom.FromBytes(b).ToBytes() },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Each_payload_has_its_exact_bytes_and_reads_back_to_them(string name, Func<byte[]> build, string hex, Func<byte[], byte[]?> roundTrip)
    {
        var bytes = build();
        // The comparison is wrapped in Assert.True so that a failure prints the row's name with
        // the actual bytes.
        Assert.True(Convert.ToHexString(bytes) == hex, $"{name}: {Convert.ToHexString(bytes)}");
        Assert.Equal(bytes, roundTrip(bytes));
    }

    /// <summary>
    /// Pairs each reader with its declared size; the name must match the text the reader puts in
    /// its warning.
    /// </summary>
    public static TheoryData<string, Func<byte[], object?>, int> Readers => new()
    {
        { nameof(HeroPackage), HeroPackage.FromBytes, HeroPackage.Size },
        { nameof(DeckPackage), DeckPackage.FromBytes, DeckPackage.Size },
        { nameof(MiniMobPackage), MiniMobPackage.FromBytes, MiniMobPackage.Size },
        { nameof(HeroMobPackage), HeroMobPackage.FromBytes, HeroMobPackage.Size },
        { nameof(MobPackage), MobPackage.FromBytes, MobPackage.Size },
        { nameof(BossPackage), BossPackage.FromBytes, BossPackage.Size },
        { nameof(HeroActionPackage), HeroActionPackage.FromBytes, HeroActionPackage.Size },
        { nameof(HeroMobClonePackage), HeroMobClonePackage.FromBytes, HeroMobClonePackage.Size },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_reader_takes_only_its_exact_size(string name, Func<byte[], object?> read, int size)
    {
        using var log = Log.Capture();
        // Zero bytes of the right length are accepted, so the two refusals below can come only
        // from the length.
        Assert.NotNull(read(new byte[size]));
        Assert.Null(read(new byte[size - 1]));
        Assert.Null(read(new byte[size + 1]));
        Assert.True(log.Contains(LogLevel.Warning, name), log.All);
    }

    /// <summary>
    /// FFFFFFFF reads as -1, while the other three bytes are those of the valid hero in the table.
    /// </summary>
    [Fact]
    public void A_hero_package_with_a_negative_hero_id_is_refused() => Assert.Null(HeroPackage.FromBytes(Convert.FromHexString("FFFFFFFF030204")));

    /// <summary>
    /// Two heroes go in and five come out, the unused places with zero ids and an undefined rarity.
    /// Gaps stay in place: rune1 and rune3 are set, and rune2 comes back as 0 instead of the third
    /// moving up.
    /// </summary>
    [Fact]
    public void A_deck_reads_back_into_five_heroes_with_their_codes_and_rarities()
    {
        var codes = new TableCodes();
        var heroes = new List<HeroInfo>
        {
            new() { detailId = 31, targetType = HeroTargetType.Weakest, grade = 4, expert = 2, hyperExpert = 1, heroClass = HeroClass.Wizard, heroOrigin = HeroOrigin.Ninja, rune1 = 501, rune3 = 502, item1 = 701, item2 = 702, skinId = 1200, rarity = HeroRarity.SSR },
            new() { detailId = 32, rarity = HeroRarity.B },
        };
        var back = DeckPackage.FromBytes(DeckPackage.FromHeroes(heroes, codes).ToBytes())!.ToHeroInfos(codes);

        Assert.Equal(5, back.Count);
        var first = back[0];
        Assert.Equal((31, HeroTargetType.Weakest, 4, 2, 1, HeroClass.Wizard, HeroOrigin.Ninja, 1200, HeroRarity.SSR),
            (first.detailId, first.targetType, first.grade, first.expert, first.hyperExpert, first.heroClass, first.heroOrigin, first.skinId, first.rarity));
        Assert.Equal((501, 0, 502), (first.rune1, first.rune2, first.rune3));
        Assert.Equal((701, 702, 0), (first.item1, first.item2, first.item3));
        Assert.Equal(HeroRarity.B, back[1].rarity);
        Assert.All(back.Skip(2), hero => Assert.Equal((0, 0, HeroRarity.Undefined), (hero.detailId, hero.skinId, hero.rarity)));
        Assert.Equal([0, 0, 0], DeckPackage.FromHeroes(heroes, codes).SpellCardIds);
    }

    [Fact]
    public void A_deck_with_a_rarity_out_of_range_is_refused()
    {
        var bytes = new byte[DeckPackage.Size];
        // The stored byte is not the rarity number itself: 9 at this position is reported as
        // rarity 7, which is out of range.
        bytes[18] = 9;
        using var log = Log.Capture();
        Assert.Null(DeckPackage.FromBytes(bytes));
        Assert.True(log.Contains(LogLevel.Warning, "rarity 7"));
    }

    /// <summary>
    /// Three values exceed their fields: 3,000,000,000 becomes 2,147,483,647, 40,000 becomes 32,767
    /// and 300 becomes 255. Clamping happens in Create, so the sender's own package already equals
    /// what the receiver reads, with one warning for each value.
    /// </summary>
    [Fact]
    public void A_boss_beyond_the_layout_is_clamped_at_the_sender_with_a_warning()
    {
        using var log = Log.Capture();
        var package = BossPackage.Create(3_000_000_000L, 1f, 0.2f, 1f, 40_000, 300, 0, 1);
        var read = BossPackage.FromBytes(package.ToBytes())!;
        Assert.Equal((int.MaxValue, (short)short.MaxValue, (byte)255), (read.maxHp, read.goldReward, read.level));
        Assert.Equal((package.maxHp, package.goldReward, package.level), (read.maxHp, read.goldReward, read.level));
        Assert.Equal(3, log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    /// <summary>
    /// A small reversible mapping in which 0 means an empty place both ways. Rune 501 has code 1
    /// and item 701 has code 11. The casts wrap, so only runes 501 to 755 and items 691 to 945 come
    /// back unchanged.
    /// </summary>
    private sealed class TableCodes : IDeckItemCodes
    {
        public byte RuneCode(int runeId) => runeId == 0 ? (byte)0 : (byte)(runeId - 500);

        public int RuneId(byte code) => code == 0 ? 0 : code + 500;

        public byte EquipmentCode(int equipmentId) => equipmentId == 0 ? (byte)0 : (byte)(equipmentId - 690);

        public int EquipmentId(byte code) => code == 0 ? 0 : code + 690;
    }
}
