/*
 * Covers the saved decks, hero skins and recent opponents held by UserSaveData, and how decks turn
 * hero ids into owned heroes and match records. Every test starts from a new player whose three
 * decks are filled when the save data is first used. The tests then edit ids directly or go
 * through calls such as DoSwapHero, and check contents, the dirty flag and notifications.
 * ItemData.Restart saves everything first, so the last test can check what a second run reads
 * back.
 */
using game.core;
using game.decks;
using game.heroes.cards;
using game.network.client;
using game.playerdata;

namespace Game.Tests.PlayerData;

/// <summary>The player's three saved decks and the deck in use, for a player whose data lives on the device alone.</summary>
public sealed class PlayerDeckTests : IDisposable
{
    private readonly ItemData _data = TeamItems.DeviceOnly();

    /// <summary>The save data is made first, so the new player's collection exists.</summary>
    public PlayerDeckTests() => Assert.NotNull(Save);

    public void Dispose() => _data.Dispose();

    private static UserSaveData Save => UserSaveData.Ins;

    [Fact]
    public void A_new_player_owns_heroes_and_three_separate_full_decks_with_one_hero_per_kind()
    {
        Assert.Equal(3, Save.decks.Length);
        Assert.All(Save.decks, deck =>
        {
            Assert.Equal(GameConfig.Ins!.deskSize, deck.heroIds.Count);
            var owned = deck.OwnedHeroes;
            Assert.All(owned, Assert.NotNull);
            Assert.Equal(owned.Count, owned.Select(static hero => hero!.GetServerId).Distinct().Count());
        });
        // Decks 0 and 2 start with equal contents, so a shared list would go unnoticed without the
        // write below. Putting -5 into deck 1 must not show up in either of the others.
        Assert.Equal(Save.decks[0].heroIds, Save.decks[2].heroIds);

        Save.decks[1].heroIds[0] = -5;

        Assert.NotEqual(-5, Save.decks[0].heroIds[0]);
        Assert.NotEqual(-5, Save.decks[2].heroIds[0]);
        Assert.Same(Save.decks[0], Save.UsingDeck);
        Assert.Equal(UserSaveData.kNoMedal, Save.highestMedal);
        Assert.Equal(0, Save.highestRP);
    }

    [Fact]
    public void The_deck_in_use_gives_the_hero_records_of_a_match_and_the_room_deck()
    {
        Save.UsingDeckIdx = 2;
        // Deck 2 starts equal to deck 0, so reversing it makes the order reveal which deck was
        // really read. Both the deck's own records and the client's room deck must follow that
        // order.
        Save.decks[2].heroIds.Reverse();

        var heroes = Save.UsingDeck.Heroes;

        Assert.Equal(Save.decks[2].heroIds.Select(static id => Hero.Find(id)!.DetailId), heroes.Select(static hero => hero.detailId));
        Assert.Equal(heroes.Select(static hero => hero.detailId), ClientNetworkDeck().Select(static hero => hero.detailId));
        Assert.True(Save.dirty);
        // The valid indexes are 0 to 2, one per deck; 3 is refused with an exception instead of
        // being clamped.
        Assert.Throws<ArgumentOutOfRangeException>(() => Save.UsingDeckIdx = 3);
    }

    private static IReadOnlyList<HeroInfo> ClientNetworkDeck() => new Engine.SceneObject("network").AddComponent<ClientNetwork>().DeckInUse();

    /// <summary>
    /// The two numbers are hero ids, not positions; the deck used below holds 0 to 4 so that the
    /// two coincide. 99 is in no deck, and it takes the place of the deck hero whichever side it is
    /// passed on.
    /// </summary>
    public static TheoryData<string, int, int, int[]> Swaps => new()
    {
        { "two deck heroes trade places", 0, 3, [3, 1, 2, 0, 4] },
        { "an outside hero replaces the hero it is dropped on", 99, 2, [0, 1, 99, 3, 4] },
        { "an outside hero swapped in takes the deck hero's place", 1, 99, [0, 99, 2, 3, 4] },
        { "a hero swapped with itself changes nothing", 2, 2, [0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Swapping_heroes_of_the_deck_in_use_saves_and_announces_the_decks_every_time(string what, int a, int b, int[] after)
    {
        Save.decks[1].heroIds = [0, 1, 2, 3, 4];
        Save.UsingDeckIdx = 1;
        // Saving clears the dirty flag left by the setup, so the flag checked later comes from the
        // swap. Even swapping a hero with itself must set it and notify once.
        Save.Save();
        var told = 0;
        Save.Subscribe(UserSaveData.kDeckScope, _ => told++, false);

        Save.DoSwapHero(a, b);

        Assert.True(after.SequenceEqual(Save.decks[1].heroIds), what);
        Assert.Equal((true, 1), (Save.dirty, told));
        Assert.NotEqual(after, Save.decks[0].heroIds);
    }

    [Fact]
    public void Deck_totals_skip_heroes_the_player_does_not_own_and_count_only_token_heroes_for_the_earn_rate()
    {
        var heroes = Hero.GetAllHeroes();
        var plain = heroes.First(static hero => !hero.isNFT);
        // The plain hero gets the larger bonus on purpose. The score sums both, 3 + 4 = 7, but the
        // earn rate counts only the token hero's 0.25 and ignores the 0.5.
        var token = heroes.First(static hero => hero.isNFT);
        (plain.gearScore, plain.bonus, token.gearScore, token.bonus) = (3, 0.5f, 4, 0.25f);

        Assert.Equal((0f, false), (new UserDeck([plain.Id]).EarnRate, new UserDeck([plain.Id]).HasNFTHero));
        var deck = new UserDeck([plain.Id, 9999, token.Id]);
        // An id the player does not own keeps its slot as null, so positions still match the id
        // list. The totals skip it, but building match records from such a deck throws.
        Assert.Null(deck.OwnedHeroes[1]);
        Assert.Equal((7, true, 0.25f), (deck.TotalEquipmentScore, deck.HasNFTHero, deck.EarnRate));
        Assert.Throws<InvalidOperationException>(() => deck.Heroes);
    }

    [Fact]
    public void The_unique_deck_heroes_come_deck_by_deck_once_each()
    {
        var ids = Save.decks[0].heroIds;
        // Deck 1 adds nothing, as two of its ids are already in deck 0 and 9999 is not owned. Deck
        // 2 adds just the extra hero, so the result is deck 0 in order followed by that one.
        Save.decks[1].heroIds = [ids[4], 9999, ids[0]];
        var extra = Hero.GetAllHeroes().First(hero => !ids.Contains(hero.Id));
        Save.decks[2].heroIds = [extra.Id, ids[1]];

        Assert.Equal([.. ids, extra.Id], Save.UniqueHeroInDecks.Select(static hero => hero.Id));
    }

    [Fact]
    public void The_last_opponents_keep_the_newest_three()
    {
        foreach (var id in new[] { "a", "b", "c", "d" })
        {
            Save.UpdateLastOpponentID(id);
        }
        // The limit is three, so the fourth id pushes out "a", the oldest; the list runs from
        // oldest to newest.
        Assert.Equal(["b", "c", "d"], Save.LastOpponentIDs);
    }

    [Fact]
    public void Skins_default_to_skin_0_for_every_hero_and_are_filled_again_once_cleared()
    {
        // Asking for one hero's skin fills in the entries of all default heroes, not just this
        // one. The same happens again after the map is cleared.
        var knight = Save.GetSkinSave(19);
        Assert.Equal((19, 0), (knight.heroServerId, knight.equippedSkinId));
        Assert.Equal([0], knight.ownedSkinIds);
        Assert.Equal(TeamItems.DefaultServerIds.Order(), Save.skins.Keys.Order());

        knight.equippedSkinId = 3;
        // The match record takes its skin from the saved choice when it is built, so the 3 set on
        // this entry appears in it.
        Assert.Equal(3, new HeroInfo(6).skinId);
        Save.skins.Clear();

        Assert.Equal(0, Save.GetSkinSave(40).equippedSkinId);
        Assert.Equal(TeamItems.DefaultServerIds.Length, Save.skins.Count);
    }

    [Fact]
    public void Decks_skins_and_opponents_survive_a_restart()
    {
        var deck = Save.decks[0].heroIds.ToList();
        Save.UsingDeckIdx = 1;
        // The swap works on deck 1 with ids taken from deck 0, which is possible because both
        // start with the same heroes. Deck 0 must come back unswapped.
        Save.DoSwapHero(deck[0], deck[1]);
        Save.GetSkinSave(5).equippedSkinId = 2;
        Save.UpdateLastOpponentID("rival");
        var cards = Hero.GetAllHeroes().Count;

        _data.Restart();

        Assert.Equal(deck, Save.decks[0].heroIds);
        Assert.Equal([deck[1], deck[0], .. deck.Skip(2)], Save.decks[1].heroIds);
        Assert.Equal((1, 2, "rival"), (Save.usingDeckIdx, Save.GetSkinSave(5).equippedSkinId, Save.LastOpponentIDs.Single()));
        // An unchanged hero count shows that the starting heroes are not handed out a second time
        // in the next run.
        Assert.Equal(cards, Hero.GetAllHeroes().Count);
    }
}
