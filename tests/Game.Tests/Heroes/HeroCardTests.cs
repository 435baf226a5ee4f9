/*
 * Checks how a hero card is built from a backend record, how bonus, energy, rarity and gear score
 * are worked out, and how card and definition become a HeroInfo. A HeroFixture supplies one hero
 * with three pieces of equipment and two runes, and the expected numbers follow from its ids and
 * keys. Record builds the input, Hero.FromRemote turns it into a card and keeps it in a static
 * collection, and the tests read it back through Find, FindAll or FindByGear. Tests that count
 * cards rely on that collection being empty when they start.
 */
using Backend.Contract.Records;
using Engine;
using game.heroes.cards;
using game.playerdata;
using game_service.records;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>Hero cards from backend records, their small rules and the hero info that enters a match.</summary>
public sealed class HeroCardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fixture is rebuilt
    /// before a case and disposed after it.
    /// </summary>
    private readonly HeroFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The record carries the server's hero id and gear keys, not definition ids; FromRemote has to
    /// translate both. Only null picks the default gear, so a test that wants a card without runes
    /// passes an empty array.
    /// </summary>
    private static RemoteHeroData Record(int uid, int[]? items = null, int[]? runes = null) => new()
    {
        _id = "rec-7",
        uid = uid,
        heroId = HeroFixture.ServerId,
        tokenId = "tok",
        nftTokenId = "nft",
        nftNoviceLevel = 2,
        isNFT = true,
        original = true,
        targetType = HeroTargetType.Weakest,
        heroClass = HeroClass.Wizard,
        heroOrigin = HeroOrigin.Mystic,
        grade = 7,
        expert = 3,
        hyperExpert = 1,
        items = items ?? [2, 9],
        runes = runes ?? [3, 0, 1],
        tag = 12,
        rentDate = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        dayWillReturn = 14,
        gen = (int)HeroRarity.SR,
    };

    [Fact]
    public void A_backend_record_becomes_a_card_with_every_field_and_its_gear_keys_as_definition_ids()
    {
        var hero = Hero.FromRemote(Record(555))!;

        Assert.Same(hero, Hero.Find(555));
        Assert.Equal((HeroFixture.HeroId, "rec-7", "tok", "nft", 2, true, true), (hero.DetailId, hero.recordId, hero.tokenId, hero.nftTokenId, hero.nftNoviceLevel, hero.isNFT, hero.original));
        Assert.Equal((HeroTargetType.Weakest, HeroClass.Wizard, HeroOrigin.Mystic), (hero.TargetType, hero.Class, hero.Origin));
        Assert.Equal((7, 3, 1, 12, 14, HeroRarity.SR), (hero.grade, hero.expert, hero.hyperExpert, hero.tag, hero.dayWillReturn, hero.rarity));
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), hero.rentDate);
        // Keys 2 and 9 belong to definitions 12 and 13. The record lists just two items, so the
        // third slot gets -1, the mark of an empty slot.
        Assert.Equal((12, 13, -1), (hero.Equipment1, hero.Equipment2, hero.Equipment3));
        // Rune keys 3, 0 and 1 keep their slots: 3 is definition 22, 0 leaves the middle slot at
        // -1, and 1 is definition 21.
        Assert.Equal((22, -1, 21), (hero.Rune1, hero.Rune2, hero.Rune3));
        // Two filled equipment slots count 2 each and two filled rune slots count 1 each, which
        // makes 6.
        Assert.Equal(2 * 2 + 2, hero.gearScore);
        Assert.Equal(5f, hero.bonus); // SR 4, plus 1 for original
        Assert.Equal(2, hero.energy); // a token card without the novice tag
        Assert.Equal(HeroFixture.ServerId, hero.GetServerId);
    }

    [Fact]
    public void An_owned_uid_gives_back_the_card_unchanged_and_an_unknown_hero_gives_none()
    {
        var first = Hero.FromRemote(Record(555))!;
        // A local change marks the card, so the second call shows whether the record overwrites
        // it. It must not: the grade stays 40, and the first slot stays 12 although the new record
        // asks for key 1, definition 11.
        first.grade = 40;

        var again = Hero.FromRemote(Record(555, items: [1, 1, 1]));

        Assert.Same(first, again);
        Assert.Equal((40, 12), (again!.grade, again.Equipment1));
        // No definition has server id 123, so the result is null and nothing joins the collection,
        // as the count of one below confirms.
        Assert.Null(Hero.FromRemote(new RemoteHeroData { uid = 9, heroId = 123 }));
        Assert.Single(Hero.GetAllHeroes());
    }

    [Fact]
    public void Empty_keys_decode_to_none_silently_and_an_unknown_key_logs_its_key()
    {
        using var log = Log.Capture();

        // Key 0 and negative keys mean an empty slot, while 77 is a real key that no equipment in
        // the fixture has. All three end as -1, but 77 must also leave exactly one error line that
        // names it.
        var hero = Hero.FromRemote(Record(556, items: [0, -3, 77], runes: []))!;

        Assert.Equal((-1, -1, -1), (hero.Equipment1, hero.Equipment2, hero.Equipment3));
        Assert.Equal((-1, -1, -1), (hero.Rune1, hero.Rune2, hero.Rune3));
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("77"));
        Assert.Equal(0, hero.gearScore);
    }

    [Fact]
    public void Removing_all_cards_empties_the_collection_and_a_new_card_draws_its_own_id()
    {
        Hero.FromRemote(Record(555));
        // Create takes a definition id, where FromRemote starts from a server id. Both cards then
        // share one DetailId, so the search below finds two.
        var made = Hero.Create(HeroFixture.HeroId);

        Assert.NotEqual(0, made.Id);
        Assert.Equal(2, Hero.FindAll(hero => hero.DetailId == HeroFixture.HeroId).Count);
        Hero.RemoveAll();
        Assert.Empty(Hero.GetAllHeroes());
    }

    [Fact]
    public void A_card_is_found_by_its_full_gear()
    {
        var hero = Hero.FromRemote(Record(555))!;

        Assert.Same(hero, Hero.FindByGear(HeroFixture.HeroId, 12, 13, -1, 22, -1, 21, HeroTargetType.Weakest, HeroClass.Wizard, HeroOrigin.Mystic));
        // Only the target type differs from the search above, so the gear alone is not enough for
        // a match.
        Assert.Null(Hero.FindByGear(HeroFixture.HeroId, 12, 13, -1, 22, -1, 21, HeroTargetType.Front, HeroClass.Wizard, HeroOrigin.Mystic));
    }

    /// <summary>
    /// The table gives SSR 5, SR 4, C 2, B 1 and Undefined 0, and an original adds 1 even to
    /// Undefined. C stands above B here, so the order of the letters is no guide.
    /// </summary>
    [Theory]
    [InlineData(HeroRarity.SSR, true, 6f)]
    [InlineData(HeroRarity.B, false, 1f)]
    [InlineData(HeroRarity.C, false, 2f)]
    [InlineData(HeroRarity.Undefined, false, 0f)]
    [InlineData(HeroRarity.Undefined, true, 1f)]
    public void The_rarity_bonus_follows_its_table_plus_one_for_an_original(HeroRarity rarity, bool original, float bonus) =>
        Assert.Equal(bonus, Hero.RarityBonus(rarity, original));

    /// <summary>
    /// Level 1 gives half a point and levels 2 and 5 a whole one; 0 and 7 lie outside the table and
    /// give 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(5, 1f)]
    [InlineData(0, 0f)]
    [InlineData(7, 0f)]
    public void The_novice_bonus_follows_its_table(int level, float bonus) => Assert.Equal(bonus, Hero.NoviceBonus(level));

    /// <summary>
    /// A B card has no energy even with a token. The two SR token cards differ only in their tag:
    /// 8000 gives 1 and 12 gives 2.
    /// </summary>
    [Theory]
    [InlineData(HeroRarity.B, true, 8000, 0)]
    [InlineData(HeroRarity.SR, true, 8000, 1)]
    [InlineData(HeroRarity.SR, true, 12, 2)]
    [InlineData(HeroRarity.C, false, 8000, 1)]
    public void Energy_depends_on_rarity_token_and_tag(HeroRarity rarity, bool isNFT, int tag, int energy) =>
        Assert.Equal(energy, Hero.EnergyOf(new Hero { rarity = rarity, isNFT = isNFT, tag = tag }));

    /// <summary>
    /// One part above 8 gives R, two give SR and three give SSR. With none above 8, three zeros
    /// give B, while 5, 6 and 7 give C.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, HeroRarity.B)]
    [InlineData(0, 0, 9, HeroRarity.R)]
    [InlineData(9, 0, 0, HeroRarity.R)]
    [InlineData(9, 12, 3, HeroRarity.SR)]
    [InlineData(9, 12, 30, HeroRarity.SSR)]
    [InlineData(5, 6, 7, HeroRarity.C)]
    public void The_rarity_of_three_parts_counts_the_parts_above_8(int a, int b, int c, HeroRarity rarity) =>
        Assert.Equal(rarity, Hero.RarityFromParts(a, b, c));

    [Fact]
    public void Equipment_rarity_reads_the_keys_of_the_pieces()
    {
        // The arguments are definition ids: 11 and 13 have keys 1 and 9, and -1 has key 0. Only
        // the 9 is above 8, hence R.
        Assert.Equal(HeroRarity.R, Hero.RarityFromEquipment(11, 13, -1));
        // An empty slot, id 0 and the unknown id 99 all read as key 0, so the result is the same
        // as for three zeros.
        Assert.Equal(HeroRarity.B, Hero.RarityFromEquipment(-1, 0, 99));
        Assert.Equal((9, 0), (Hero.EquipmentKey(13), Hero.EquipmentKey(99)));
    }

    [Fact]
    public void Equipment_in_slots_1_and_3_and_three_runes_make_a_gear_score_of_7()
    {
        var hero = new Hero { Equipment1 = 11, Equipment2 = -1, Equipment3 = 12, Rune1 = 21, Rune2 = 22, Rune3 = 21 };

        Assert.Equal(7, Hero.GearScoreOf(hero));
    }

    [Fact]
    public void A_card_reads_its_stats_through_the_configuration_at_its_growth()
    {
        // The base is set before any stat is read, because HeroConfig works from copies that are
        // filled once. Armour is then 30 + 30 × 0.05 = 31.5, which rounds to the even 32; attack
        // and heal grow from the configuration's own defaults.
        _data.Config.armor = 30;
        var hero = Hero.Create(HeroFixture.HeroId);
        (hero.rarity, hero.grade, hero.expert) = (HeroRarity.B, 2, 1);

        Assert.Equal((32, 21, 105L, 0.5f), (hero.Armor, hero.Attack, hero.MaxHeal, hero.AttackSpeed));
        // A card made with new has no definition behind it, so there is no configuration to read a
        // stat from.
        Assert.Throws<InvalidOperationException>(() => new Hero().Attack);
    }

    [Fact]
    public void A_hero_info_copies_the_card_and_one_from_a_definition_is_a_plain_C_card()
    {
        var hero = Hero.FromRemote(Record(555))!;

        var info = new HeroInfo(hero);
        var plain = new HeroInfo(HeroFixture.HeroId);

        Assert.Equal((HeroFixture.HeroId, HeroClass.Wizard, HeroOrigin.Mystic, HeroTargetType.Weakest), (info.detailId, info.heroClass, info.heroOrigin, info.targetType));
        Assert.Equal((7, 3, 1, 22, -1, 21, 12, 13, -1), (info.grade, info.expert, info.hyperExpert, info.rune1, info.rune2, info.rune3, info.item1, info.item2, info.item3));
        Assert.Equal((true, true, 2, 12, HeroRarity.SR, 5f), (info.isNFT, info.original, info.nftNoviceLevel, info.tag, info.rarity, info.Bonus));
        Assert.Equal((HeroRarity.C, 0, 0, 2f), (plain.rarity, plain.grade, plain.expert, plain.Bonus));
        // With the novice tag the bonus comes from the novice table, where level 2 gives 1, and
        // the 5 of SSR is not used.
        Assert.Equal(1f, new HeroInfo(HeroFixture.HeroId) { tag = Hero.kNoviceTag, nftNoviceLevel = 2, rarity = HeroRarity.SSR }.Bonus);
    }

    [Fact]
    public void A_definition_answers_its_queries_and_an_unknown_id_gives_the_empty_handle()
    {
        var knight = HeroDetail.FindById(HeroFixture.HeroId);

        Assert.Equal(("Knight", HeroClass.Slayer, HeroOrigin.Ninja, HeroRole.Attack), (knight.Name, knight.Class, knight.Origin, knight.Role));
        Assert.Equal(knight.id, HeroDetail.FindByServerId(HeroFixture.ServerId).id);
        // An unknown id yields a handle whose detail is null, not a null result or an exception.
        // Failure comes later, when the handle is asked for its configuration.
        Assert.Null(HeroDetail.FindById(404).detail);
        Assert.Null(HeroDetail.FindByServerId(404).detail);
        // GetAwaiter().GetResult() rethrows the exception itself; Wait or Result would wrap it in
        // an AggregateException and the assertion would fail.
        Assert.Throws<InvalidOperationException>(() => HeroDetail.FindById(404).LoadConfig().GetAwaiter().GetResult());
    }
}
