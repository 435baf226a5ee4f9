using Engine;
using game.network.client;
using game.playerdata;
using kolra;

namespace game.battle.modes.pvp;

/// <summary>
/// The developer's cheat opponent search (phase 15). With the realtime service in use and no offline request it runs
/// the online search through a fixed lobby filter, creates rooms rated 1000 with a deck power and a streak of 0, waits
/// for an opponent almost for ever and starts the cheat play; otherwise the local deck plays against a bot holding the
/// same deck at once.
/// </summary>
public sealed class PVPFindOpponentCheatState : PVPFindOpponentState
{
    public const int kRoomRating = 1000;
    public const float kOpponentWaitSeconds = 9999999;

    /// <summary>Set by the lobby's cheat button before the phase change: skip the online search.</summary>
    public static bool offlineCheat
    {
        get => World.Require().State<Request>().offline;
        set => World.Require().State<Request>().offline = value;
    }

    public override PhaseId Id => PhaseId.PVPFindOpponentCheat;

    protected override float OpponentWaitSeconds => kOpponentWaitSeconds;

    public override void OnEnter(object[] args)
    {
        UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
        if (!offlineCheat && GlobalConfig.UseRealtimeService)
        {
            base.OnEnter(args);
            return;
        }
        var manager = GameManager ?? throw new InvalidOperationException("The cheat search has no battle root.");
        manager.StartBotMatch(Network.DeckInUse().ToList());
        manager.UseRoom(null);
        manager.PhaseManager.ChangePhase(PhaseId.PVPPlayCheat);
    }

    protected override string JoinFilter => kFixedLobbyFilter;

    protected override JoinRoomResult CreateMatchRoom(string matchId) => Network.CreateMatchRoom(matchId, kRoomRating, 0, 0);

    protected override void StartMatch()
    {
        if (GameManager is not { } manager)
        {
            return;
        }
        manager.StartBotMatch(Network.DeckInUse().ToList());
        manager.UseRoom(Network.IsConnectedAndReady ? Network : null);
        manager.PhaseManager.ChangePhase(PhaseId.PVPPlayCheat);
    }

    private sealed class Request
    {
        public bool offline;
    }
}
