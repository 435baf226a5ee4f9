using Engine;
using Engine.Platform;
using Engine.UI;
using game.playerdata;
using game.social.challenge;
using game_service;
using game_service.records;
using kolra.boot;
using kolra.userdata.heroes;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The challenge page on the local backend: a new player signs in, the page asks whether challenges are open and
/// shows its bet tabs 50, 100 and 200, then shows a list of open rooms of bet 50 as the challenge lobby hands it over
/// (hosts, normal and random modes, IGC and eCGC, reward 90 and burned 10, the room heroes); a full room stays hidden.
/// </summary>
public sealed class ChallengeShowcase : Showcase
{
    private const int kBet = 50;

    private ChallengeManager? _page;
    private Task<bool>? _signIn;

    public override string Name => "social/challenge";

    public override string Description => "The challenge page on the local backend.";

    public ChallengeManager Page => _page ?? throw new InvalidOperationException("The page is not built.");

    /// <summary>The sign-in while it runs, then the page's opening.</summary>
    public Task? Pending => _signIn is { IsCompleted: false } ? _signIn : _page?.Checked;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        _page = ChallengeManagerLook.Build();

        Step("sign in to the backend", () => _signIn = SignIn());
        WaitUntil("the sign-in is answered", () => _signIn is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the backend took the sign-in", () => _signIn!.Result);
        Step("open the challenge page", () => Page.SceneObject.SetActive(true));
        WaitUntil("the backend's switch is answered", () => Page.Checked.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the tabs show the bets 50, 100 and 200", () => Page.uiBetRoomTabs.Select(tab => tab.Bet).SequenceEqual([50, 100, 200]));
        Step("show the open rooms of bet 50", () => Page.OnRoomsUpdated(Rooms()));
        Assert("three rooms show reward 90 and burned 10", () =>
            Page.ShownRows.Count() == 3 && Page.ShownRows.All(row => row.rewardText.text == "90" && row.burnText.text == "10"));
    }

    private static async Task<bool> SignIn()
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var login = await GameService.Login(await user.TokenAsync(false));
        return login.code == ResponseCode.SUCCESS;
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
