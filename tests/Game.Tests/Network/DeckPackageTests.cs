/*
 * Checks the fixed binary layout of a deck: hero infos become a DeckPackage, then 98 bytes, and
 * are read back through the same gear codes. The tests cover the exact bytes, the values lost on
 * the way, an empty payload and payloads of a wrong length.
 */
using game.network.packages;
using game.playerdata;
using Game.Tests.Heroes;
using kolra.userdata.heroes;

namespace Game.Tests.Network;

/// <summary>The 98-byte deck payload with the gear key maps of the game's rune and equipment definitions.</summary>
public sealed class DeckPackageTests : IDisposable
{
    private static readonly IDeckItemCodes Codes = new GearDeckItemCodes();

    private readonly HeroFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Some values are picked because they do not survive: grade 300 does not fit in a byte, and
    /// rune2 = -1 and item3 = 404 have no gear code and come back as 0.
    /// </summary>
    private static HeroInfo Known => new()
    {
        detailId = 1000, targetType = HeroTargetType.Strongest, grade = 300, expert = 3, hyperExpert = 1,
        heroClass = HeroClass.Slayer, heroOrigin = HeroOrigin.Ninja, rune1 = 22, rune2 = -1, item1 = 13, item3 = 404,
        skinId = 2, rarity = HeroRarity.B,
    };

    [Fact]
    public void A_known_deck_has_its_bytes_and_reads_back_with_its_gear_ids()
    {
        var bytes = DeckPackage.FromHeroes([Known, Known], Codes).ToBytes();

        Assert.Equal(98, bytes.Length);
        // One slot is 19 bytes, or 38 hex digits. It starts with id 1000 as 000003E8, and grade
        // 300 keeps its low byte, 300 - 256 = 44, written 2C.
        var slot = "000003E8" + "02" + "2C" + "03" + "01" + "02" + "03" + "030000" + "090000" + "0002" + "01";
        // Two filled slots, three empty ones and three closing bytes give 5 * 19 + 3 = 98 bytes.
        Assert.Equal(slot + slot + new string('0', 3 * 38) + "000000", Convert.ToHexString(bytes));

        var back = DeckPackage.FromBytes(bytes)!.ToHeroInfos(Codes)[1];
        Assert.Equal((1000, HeroTargetType.Strongest, 44, 3, 1, HeroClass.Slayer, HeroOrigin.Ninja, 2, HeroRarity.B),
            (back.detailId, back.targetType, back.grade, back.expert, back.hyperExpert, back.heroClass, back.heroOrigin, back.skinId, back.rarity));
        Assert.Equal((22, 0, 0, 13, 0, 0), (back.rune1, back.rune2, back.rune3, back.item1, back.item2, back.item3));
        Assert.Equal((false, 0), (back.isNFT, back.tag));
    }

    [Fact]
    public void Ninety_eight_zero_bytes_read_as_five_empty_heroes_of_undefined_rarity()
    {
        var heroes = DeckPackage.FromBytes(new byte[DeckPackage.Size])!.ToHeroInfos(Codes);

        Assert.Equal(5, heroes.Count);
        Assert.All(heroes, hero => Assert.Equal((0, HeroRarity.Undefined, 0, 0), (hero.detailId, hero.rarity, hero.rune1, hero.item1)));
    }

    [Fact]
    public void A_deck_read_from_a_payload_of_another_length_is_refused_and_never_takes_an_earlier_payload()
    {
        var full = DeckPackage.FromHeroes([Known], Codes).ToBytes();
        Assert.NotNull(DeckPackage.FromBytes(full));

        // 95 bytes hold all five slots but lack the closing three, and that is already refused
        // with null.
        Assert.Null(DeckPackage.FromBytes(full[..95]));
        Assert.Null(DeckPackage.FromBytes([]));
        // A full deck was read just before, so a hero id other than 0 here would be left over from
        // that payload.
        Assert.Equal(0, DeckPackage.FromBytes(new byte[DeckPackage.Size])!.heroIds[0]);
    }
}
