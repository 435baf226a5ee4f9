using Backend.Contract;
using Engine;
using Engine.Platform;
using game.battle;
using game.battle.modes.pvp;
using game.boot;
using game.core;
using game.lobby.view;
using game.network.client;
using game.social.tournament;
using Game.Tests.Battle;
using Game.Tests.Services;
using game_service;
using kolra.userdata.stats;
using LocalServices;

namespace Game.Tests.Network;

/// <summary>
/// One player of an online match in a test: a battle with its own headless host, a realtime client pointed at the
/// local services' room server, and a backend session signed in through the local cloud, playing its deck of owned
/// cards downloaded from the backend. It waits
/// <paramref name="roomWaitSeconds"/> of game time in a room of its own before it widens its search. The game time of
/// each phase change is kept.
/// </summary>
internal sealed class PvpPlayer : IDisposable
{
    private bool _onLobbyRoot;

    public PvpPlayer(string name, LocalServicesHost services, LocalServicesOptions options, int rankScore, int roomWaitSeconds)
    {
        Battle = new BattleFixture();
        Host.Enter();
        GameConfig.Ins!.pvpRoomWait = roomWaitSeconds;
        LocalBackend.PointAt(services, options);
        var user = Host.Wait(() => CloudBackend.Auth.SignInAnonymouslyAsync());
        var token = Host.Wait(() => user.TokenAsync(false));
        Assert.Equal(ResponseCode.SUCCESS, Host.Wait(() => GameService.Login(token)).code);
        Host.Wait(GetHeroesData.ReloadHeroes);
        UserId = user.UserId;
        UserStatIds.SetUserId(UserId);
        UserStatIds.SetRankingPoint(rankScore);
        Network = new SceneObject("realtime " + name).AddComponent<ClientNetwork>();
        Network.Settings = new RoomServiceSettings("127.0.0.1", services.Rooms.Port);
        Network.Client.LocalPlayer.NickName = name;
        Network.Client.IdentityToken = () => user.TokenAsync(false);
        Battle.Root.PhaseManager.AddPhaseChangedListener(() => PhaseTimes.Add((Battle.Root.PhaseManager.CurrentPhaseId, Time.Now)));
    }

    public BattleFixture Battle { get; }

    /// <summary>The player's cloud user id, which the game and the backend know it by.</summary>
    public string UserId { get; }

    public HeadlessHost Host => Battle.Host;

    public ClientNetwork Network { get; }

    /// <summary>The phases of the battle fixture's root, or, once the player stands on the lobby root, of the world's current root.</summary>
    public PhaseManager Phases
    {
        get
        {
            if (!_onLobbyRoot)
            {
                return Battle.Root.PhaseManager;
            }
            Host.Enter();
            return GameManager.Current!.PhaseManager;
        }
    }

    /// <summary>
    /// The battle fixture's root gives way to the main scene's lobby root, which holds no game mode, as in the desktop
    /// program: a room match then plays in the match scene.
    /// </summary>
    public void StandOnLobbyRoot()
    {
        Host.Enter();
        BootScene.Register();
        // The room client outlives the scene load, as the game's own (made on first use) does.
        Network.SceneObject.DontDestroyOnLoad();
        LobbyRoot.Return(Battle.Root, PhaseId.Stand);
        _onLobbyRoot = true;
    }

    public PVPFindOpponentState Search => (PVPFindOpponentState)Phases.Phases[PhaseId.PVPFindOpponent];

    public List<(PhaseId Phase, float At)> PhaseTimes { get; } = new();

    public bool InRoomWith(int players) => Network.Client.CurrentRoom?.PlayerCount == players;

    /// <summary>The game time this host had when the condition was first seen to hold, or none yet.</summary>
    public float? PairedAt { get; set; }

    public void Dispose()
    {
        Host.Enter();
        TournamentManager.UnsubscribeTournamentUpdates();
        Network.Client.Dispose();
        GameService.OnLogout();
        Battle.Dispose();
    }
}
