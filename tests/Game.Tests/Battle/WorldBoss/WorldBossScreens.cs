using Backend.Contract;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.worldboss;
using game.battle.standins;
using game.core;
using game.lobby.view;
using game.playerdata;
using Game.Tests.Boot;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>
/// A signed-in player of the local backend on the local profile with five cards in the deck in use, the world boss run's scene and the
/// world boss lobby page; frames run at a tenth of a second.
/// </summary>
internal sealed class WorldBossScreens : IDisposable
{
    public const double kFrame = 0.1;

    /// <summary>The shipped profile that mirrors player data and reads the backend, so the leaderboards load.</summary>
    public const string kProfile = "Local";

    public WorldBossScreens()
    {
        BootLoader.SelectProfile(kProfile);
        Localization.SetLanguage(Localization.DefaultLanguage);
        Backend.Login();
        Backend.Run(async () =>
        {
            await StandInHeroes.RegisterRosterAsync();
            UserSaveData.Ins.UsingDeck.heroIds = [.. Enumerable.Repeat(0, GameConfig.Ins!.deskSize)];
            await GetHeroesData.ReloadHeroes();
        });
        Root = WorldBossScene.Build();
        Panel = WorldBossPanelLook.Build();
        Host.FixedStep = kFrame;
    }

    public LocalBackend Backend { get; } = new();

    public HeadlessHost Host => Backend.Host;

    public GameManager Root { get; }

    public WorldBossUIController Panel { get; }

    public WorldBossMode Mode => Root.worldBossMode!;

    public PhaseId Phase => Root.PhaseManager.CurrentPhaseId;

    public BackendService Service => Backend.Services.Backend;

    public string UserId => Backend.User.UserId;

    public WorldBossState Boss => Service.Documents.Player<WorldBossState>(UserId);

    public int ServerTokens => BackendLedger.Balance(Service.Accounts.Find(UserId)!, BackendLedger.TokenEvent);

    public void SetBoss(Action<WorldBossState> change) => Service.Documents.UpdatePlayer(UserId, change);

    /// <summary>Gives the player event tokens and tickets on the backend, reads them and the world boss record, and shows the lobby page.</summary>
    public void Stock(int tokens, int tickets)
    {
        Service.Ledger.Apply(UserId, (BackendLedger.TokenEvent, tokens));
        SetBoss(state => state.Tickets = tickets);
        Backend.Run(async () =>
        {
            await GameService.GetTokenInventory();
            await GameService.GetWorldBoss(true);
        });
        LobbyView.Show(WorldBossUIController.kLobbyPage);
        Host.Step();
    }

    /// <summary>Opens a play on the backend (paid with tokens it is given), as a start from the panel does.</summary>
    public void OpenPlay()
    {
        Service.Ledger.Apply(UserId, (BackendLedger.TokenEvent, Boss.TokenPrice));
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.OnStartWorldBoss(WorldBossUIController.kTypeToken)).code);
    }

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    public void StepUntil(Func<bool> condition, string what, int frames = 600) => Host.StepUntil(condition, frames, what);

    public void Dispose() => Backend.Dispose();
}
