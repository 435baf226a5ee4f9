using Engine;
using Engine.Platform;
using game.heroes.cards;
using game.liveops.rewards;
using game.lobby.view;
using game.shop.currencies;
using Game.Tests.Framework;
using game_service;
using kolra.meta.progress;
using kolra.remotedata;
using LocalServices;
using LocalServices.Backend;

namespace Game.Tests.Boot;

/// <summary>
/// The desktop program run twice in the default profile on one data folder, as a player quits and starts it again:
/// each run starts the services in-process on the folder's database, boots to the lobby and, at its end, quits the
/// world and stops the services. The wall clock is driven and reads UTC.
/// </summary>
[ServicesHost]
public sealed class RestartTests : IDisposable
{
    private const string kProfile = "Local";
    private readonly DataFolderRuns<ManualWallClock> _runs = DataFolderRuns.OnManualClock();
    private HeadlessHost? _game;
    private LocalServicesHost? _services;

    public void Dispose() => _runs.Dispose();

    /// <summary>Starts the program: a world on the data folder, the services on its database, and the boot to the lobby.</summary>
    private void Start(bool firstRun)
    {
        _game = _runs.Start(kProfile);
        _services = _runs.Services;
        if (firstRun)
        {
            _game.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel");
            BootRun.Guest(_game);
        }
        _game.StepUntil(() => LobbyView.Ins is { } lobby && lobby.View.IsVisible, BootRun.kBootFrames, "the lobby");
    }

    /// <summary>Ends the program as its close button does: the world quits, then the services stop.</summary>
    private void Quit()
    {
        _runs.Quit();
        (_game, _services) = (null, null);
    }

    private void Until(Func<bool> condition, string what) => _game!.StepUntil(condition, 600, what);

    /// <summary>Levels a card up in its detail view with balances the backend granted; gives the card's backend id and the hero experience before.</summary>
    private (string CardId, double HeroExpBefore) LevelUpACard()
    {
        _services!.Backend.Ledger.Apply(global::kolra.userdata.UserData.UserId, (BackendLedger.Igc, 50_000L), (BackendLedger.HeroExp, 3000L));
        _game!.Wait(UserBalanceCorrection.UpdateCurrency);
        var card = Hero.GetAllHeroes().First(static hero => !hero.isNFT && hero.tag != Hero.kHiredTag);
        CardDetailView.Show(card);
        Until(() => CardDetailView.Current is { } shown && shown.SetUp.IsCompleted && shown.UpgradeRequire.IsCompleted, "the card detail");
        var view = CardDetailView.Current!;
        var (grade, before) = (card.grade, HeroExp.Amount);
        view.upgradeBtn!.Click();
        Until(() => card.grade == grade + 1 && view.CurrencyAnim.IsCompleted, "the level-up");
        return (card.recordId, before);
    }

    [Fact]
    public void A_restart_keeps_the_hero_experience_the_account_level_and_the_online_time_a_player_reached()
    {
        Start(firstRun: true);
        var (cardId, heroExpBefore) = LevelUpACard();
        var gift = UserOnlineReward.Ins.CurrentReward!;
        _runs.Clock.Advance(TimeSpan.FromSeconds(gift.Seconds + 1));
        UserOnlineReward.Ins.UpdateOnlineDuration();
        var reached = (HeroExp.Amount, GameService.UserLevelData!.level, GameService.UserLevelData.experience);
        Assert.True(reached.Amount < heroExpBefore && reached.experience > 0, $"the level-up was paid and counted: {reached}");
        Assert.True(UserOnlineReward.Ins.OnlineDuration >= gift.Seconds, "the gift is ready before the restart");
        // The periodic send of the player's document is under way as the player quits.
        var document = RemoteDataManager.Get<FirestoreUserData>();
        document.AddRequest(nameof(FirestoreUserData.OnlineReward), document.OnlineReward);
        document.UploadData();
        Assert.True(document.IsSending, $"the send is under way (document {(document.Document is null ? "unbound" : "bound")}, cloud user {(CloudBackend.Auth.CurrentUser is null ? "none" : "signed in")})");
        Quit();

        Start(firstRun: false);

        Assert.Equal(reached, (HeroExp.Amount, GameService.UserLevelData!.level, GameService.UserLevelData.experience));
        Assert.Equal(gift.id, UserOnlineReward.Ins.CurrentReward!.id);
        Assert.True(UserOnlineReward.Ins.OnlineDuration >= gift.Seconds,
            $"the gift counts down again: {UserOnlineReward.Ins.OnlineDuration} of {gift.Seconds} s");
        Assert.Equal(Hero.GetAllHeroes().Single(hero => hero.recordId == cardId).grade,
            _services!.Backend.Heroes.Of(global::kolra.userdata.UserData.UserId).Card(cardId)!.Grade);
    }
}
