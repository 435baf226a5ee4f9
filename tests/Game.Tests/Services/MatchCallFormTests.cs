using Backend.Contract.Records;
using game.battle;
using game.battle.modes.coop;
using game.battle.standins;
using game.decks;
using game.heroes.cards;
using game.heroes.gear;
using game.network;
using game.playerdata;
using game.social.challenge;
using game_service;
using game_service.records;
using kolra.userdata.heroes;

namespace Game.Tests.Services;

/// <summary>The forms of the match calls as the backend reads them off the wire, through its echo action.</summary>
[ServicesHost]
public sealed class MatchCallFormTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public MatchCallFormTests()
    {
        _backend.Login();
        _backend.Run(async () =>
        {
            // The deck is registered before the reload, so that the reloaded hero data can include
            // its cards and their record ids.
            await StandInHeroes.RegisterDeckAsync();
            await GetHeroesData.ReloadHeroes();
        });
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>The logged echo of the call: the form pairs the backend read.</summary>
    private string Echoed<T>(Func<Task<T>> call) => EchoedCall.Log(_backend, call);

    /// <summary>
    /// Only the outcome varies between results, so the win pair is the one that tells the won and
    /// lost rows apart.
    /// </summary>
    private static MatchResult Result(bool won) => new()
    {
        matchId = "m1",
        opponentId = "o1",
        won = won,
        modeId = 1,
        latencyLog = "{}",
        eventSummary = "{}",
    };

    /// <summary>
    /// The rows show that formats differ by call: no bet currency goes out as -1 but a chosen one
    /// by its name, and the same CheatState.None is 0 for PVP but "None" for coop and challenge. A
    /// fragment that begins with a quote has a space before it, because a raw string cannot open
    /// with a quote; Trim removes it again.
    /// </summary>
    [Theory]
    [InlineData("find", """ "form":[["userID",""", """["rankingPoint","1234"]]""")]
    [InlineData("create", """ "form":[["betCurrency","-1"]]""", "")]
    [InlineData("challenge", """["betCurrency","eCGC"],["deckMode","Random"],""", "")]
    [InlineData("pvp-won", """["win","1"]""", """["cheat","0"]""")]
    [InlineData("pvp-lost", """["win","0"]""", """["cheat","0"]""")]
    [InlineData("coop", """["cheat","None"]""", """ "form":[["matchId","m1"],["opponentId","p1"],["mode","2"]""")]
    [InlineData("challenge-end", """["win","1"]""", """["cheat","None"],["matchLog","{}"]]""")]
    public void Each_call_sends_its_values_as_its_contract_says(string call, string expected, string alsoExpected)
    {
        // The calls return different result types, so each is awaited inside a lambda that yields
        // object. The last arm serves "challenge-end" and also any name not listed above it, so a
        // new row needs its own arm.
        var echoed = Echoed<object?>(call switch
        {
            "find" => async () => await GameService.FindOpponent(1234),
            "create" => async () => await GameService.CreateMatch(BetCurrency.NONE),
            "challenge" => async () => await GameService.RequestPlayChallenge("m1",
                new ChallengeRoomData { bet = 10, betCurrency = BetCurrency.eCGC, deckMode = DeckMode.Random }, "o1"),
            "pvp-won" => async () => await GameService.UpdateEndPVP(Result(true), CheatState.None),
            "pvp-lost" => async () => await GameService.UpdateEndPVP(Result(false), CheatState.None),
            "coop" => async () => await GameService.UpdateEndCoop(new CoopMatchSummary { matchId = "m1", partnerId = "p1", modeId = 2 }, CheatState.None),
            _ => async () => await GameService.UpdateEndChallenge(Result(true), CheatState.None),
        });

        Assert.Contains(expected.Trim(), echoed);
        Assert.Contains(alsoExpected.Trim(), echoed);
        if (call == "find")
        {
            // The closing brackets show that the rank points are the last pair, and the flag after
            // them that this form went out encrypted.
            Assert.Contains("""["rankingPoint","1234"]],"encrypted":true""", echoed);
        }
        if (call == "coop")
        {
            // A coop summary has no winner, so its form must not carry a win pair at all.
            Assert.DoesNotContain("""["win",""", echoed);
        }
    }

    [Fact]
    public void A_start_sends_the_owned_cards_in_slot_order_and_a_slot_without_an_owned_card_only_as_the_default_id()
    {
        var deck = UserSaveData.Ins.UsingDeck;
        var cards = deck.OwnedHeroes.Select(hero => hero!.recordId).ToList();
        var full = Echoed(() => GameService.RequestPlayMatch("m1", deck, "o1", GameType.PVP, false));
        // The second slot gets an id that belongs to no owned hero while the other four stay,
        // which makes a gap in the middle of the deck.
        var gap = new UserDeck([deck.heroIds[0], -5, deck.heroIds[2], deck.heroIds[3], deck.heroIds[4]]);

        var partial = Echoed(() => GameService.RequestPlayMatch("m1", gap, "o1", GameType.PVP, true));

        Assert.Contains($"""["heroIds","{string.Join(',', cards)}"]""", full);
        // The deck's details are JSON held as a string inside the echoed JSON, so their quotes
        // arrive escaped; they are unescaped before comparing.
        Assert.Contains($$"""[{"_id":"{{cards[0]}}","heroId":""", full.Replace("\\\"", "\""));
        // The gap stays as nothing between two commas, so the third card remains in third place
        // instead of moving up.
        Assert.Contains($"""["heroIds","{cards[0]},,{cards[2]},{cards[3]},{cards[4]}"]""", partial);
        // Copies of the complete five-card list are cut out first, so the replaced card is
        // searched for only outside such a list.
        Assert.DoesNotContain(cards[1], partial.Replace(string.Join(',', cards), string.Empty));
        Assert.Contains("""["useBotProfile","true"]""", partial);
    }

    [Fact]
    public void A_card_sends_the_low_8_bits_of_its_gear_keys_and_0_for_an_empty_slot_and_a_profile_deck_skips_unknown_kinds()
    {
        // Only the low 8 bits of a key travel: a key of 300, for example, would be sent as 300 -
        // 256 = 44.
        var (piece, rune) = (EquipmentDetail.All[^1], RuneDetail.All[^1]);
        var hero = Hero.GetAllHeroes()[0];
        hero.Equipment1 = piece.id;
        hero.Equipment2 = Hero.kEmptySlot;
        hero.Rune3 = rune.id;

        var card = new SimpleHeroData(hero);
        // The first hero id matches no known kind and must be dropped. In the second, key 200
        // matches no piece and becomes 0, while the real key is turned back into the piece's id,
        // and gen 2 reads as rarity SR.
        var profile = new OpponentProfileResult
        {
            data = [new RemoteHeroData { heroId = 999_999 }, new RemoteHeroData { heroId = hero.GetServerId, items = [piece.Key, 200], gen = 2 }],
        };
        var heroes = profile.GetHeroInfos();

        Assert.Equal([piece.Key & 0xFF, 0, 0], card.items);
        Assert.Equal([0, 0, rune.Key & 0xFF], card.runes);
        // Rules out a key of 0, the value that stands for an empty slot.
        Assert.NotEqual(0, piece.Key);
        Assert.Equal((hero.DetailId, piece.id, 0, HeroRarity.SR), (Assert.Single(heroes).detailId, heroes[0].item1, heroes[0].item2, heroes[0].rarity));
    }
}
