using Backend.Contract.Records;
using Engine;
using game.lobby.view;
using game.playerdata;
using game.social.challenge;
using game_service.records;
using kolra.userdata.heroes;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The challenge page on the local backend: a new guest enters the lobby and presses the challenge tab; the page asks
/// whether challenges are open, shows its bet tabs 50, 100 and 200 and joins the room service's challenge lobby, then
/// shows a list of open rooms of bet 50 as the challenge lobby hands it over (hosts, normal and random modes, IGC and
/// eCGC, reward 90 and burned 10, the room heroes); a full room stays hidden.
/// </summary>
public sealed class ChallengeShowcase : FromLobbyShowcase
{
    private const int kBet = 50;


    public override string Name => "social/challenge";

    public override string Description => "The challenge page with its bet tabs and a list of open rooms to join.";

    /// <summary>The lobby's challenge page.</summary>
    public static ChallengeManager Page => World.FindFirst<ChallengeManager>() ?? throw new InvalidOperationException("The lobby has no challenge page.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the challenge tab", LobbyNames.kChallengeTab);
        WaitUntil("the page is open and has its first room list", () => Page is { IsActiveAndEnabled: true, Checked.IsCompleted: true, isCountdownRefresh: true }
            && !Page.loadingPanel.ActiveSelf, HeroCollectionShowcase.kAnswerFrames);
        Assert("the tabs show the bets 50, 100 and 200", () => Page.uiBetRoomTabs.Select(tab => tab.Bet).SequenceEqual([50, 100, 200]));
        Step("show the open rooms of bet 50", () => Page.OnRoomsUpdated(Rooms()));
        Assert("three rooms show reward 90 and burned 10", () =>
            Page.ShownRows.Count() == 3 && Page.ShownRows.All(row => row.rewardText.text == "90" && row.burnText.text == "10"));
        WaitFrames("look at the rooms", 60);
    }

    private static List<ChallengeRoomData> Rooms()
    {
        var heroes = HeroDetail.All.Take(UIChallengeRoomLook.kHeroIcons).Select(hero => new HeroInfo(hero.id) { rarity = (HeroRarity)(hero.id % 4) }).ToList();
        return
        [
            Room("Ann", DeckMode.Normal, BetCurrency.IGC, heroes, 1),
            Room("Ben", DeckMode.Random, BetCurrency.eCGC, [.. heroes.AsEnumerable().Reverse()], 1),
            Room("Cid", DeckMode.Normal, BetCurrency.eCGC, heroes.Take(3).ToList(), 1),
            Room("Dee", DeckMode.Normal, BetCurrency.IGC, heroes, 2),
        ];
    }

    private static ChallengeRoomData Room(string host, DeckMode mode, BetCurrency currency, List<HeroInfo> heroes, int players) => new()
    {
        roomName = host.ToUpperInvariant() + "-ROOM",
        bet = kBet,
        betCurrency = currency,
        deckMode = mode,
        hostName = host,
        roomHeroes = heroes,
        players = [.. Enumerable.Range(0, players).Select(i => new ChallengeRoomPlayer(i == 0 ? host : "Guest", 1000))],
    };
}
