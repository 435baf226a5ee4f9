using Engine;
using Engine.Platform;
using game.lobby.view;
using game.network.client;
using game.social.tournament;
using kolra;

namespace game.battle.modes.tournament;

/// <summary>
/// A tournament match room, shown on entering. The prepare countdown (a remote value, 3 s unless set) runs while the room's other member
/// is the match's other side: it starts on entering with such a member there, or when such a member enters, and stops
/// when it leaves; at its end the start handshake follows (<see cref="PhaseId.TournamentMatchPrepare"/>). While no
/// countdown runs, the backend's countdown running out expires the match. Leaving the room returns to the bracket.
/// </summary>
public sealed class TournamentMatchState : PhaseState
{
    public const string kPrepareDelayKey = "tournament_prepare_delay";
    public const int kDefaultPrepareDelay = 3;

    private TournamentMatchInfo? match;

    public override PhaseId Id => PhaseId.TournamentMatch;

    private static ClientNetwork Network => ClientNetwork.Instance;

    private static MatchShared Shared => World.Require().State<MatchShared>();

    public static float PrepareDelay => RemoteConfig.GetInt(kPrepareDelayKey, kDefaultPrepareDelay);

    public TournamentMatchInfo? Match => match;

    public static event Action<TournamentPlayer> onPlayerJoined { add => Shared.onPlayerJoined += value; remove => Shared.onPlayerJoined = NetworkCallbacks.Without(Shared.onPlayerJoined, value, NetworkCallbacks.NoneOf); }

    public static event Action<TournamentPlayer> onPlayerLeft { add => Shared.onPlayerLeft += value; remove => Shared.onPlayerLeft = NetworkCallbacks.Without(Shared.onPlayerLeft, value, NetworkCallbacks.NoneOf); }

    public static event Action<TournamentMatchInfo> onPrepareStarted { add => Shared.onPrepareStarted += value; remove => Shared.onPrepareStarted = NetworkCallbacks.Without(Shared.onPrepareStarted, value, NetworkCallbacks.NoneOf); }

    public static event Action<TournamentMatchInfo> onMatchExpired { add => Shared.onMatchExpired += value; remove => Shared.onMatchExpired = NetworkCallbacks.Without(Shared.onMatchExpired, value, NetworkCallbacks.NoneOf); }

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        match = args.Length > 0 ? args[0] as TournamentMatchInfo : null;
        match?.CancelPrepare();
        if (match is not null)
        {
            TournamentMatchView.Show(match);
        }
        Network.SetPlayerEnteredRoomHandler(OnPlayerEntered);
        Network.OnPlayerLeftRoom(OnPlayerLeft);
        Network.OnLeftRoom(OnLeftRoom);
        if (match is not null && Network.Client.CurrentRoom is { PlayerCount: 2 } room && room.GetOtherPlayer() is { } other && IsOtherSide(match, other))
        {
            match.StartPrepare(PrepareDelay);
        }
    }

    public override void OnExit()
    {
        Network.SetPlayerEnteredRoomHandler(null);
        Network.OnPlayerLeftRoom(null);
        Network.OnLeftRoom(null);
        base.OnExit();
    }

    public override void OnFrame()
    {
        if (match is null)
        {
            return;
        }
        if (match.isPreparing && match.prepareEndTime <= Time.RealtimeSinceStartup)
        {
            Shared.onPrepareStarted(match);
            match.CancelPrepare();
            LobbyMatch.ChangePhase(PhaseId.TournamentMatchPrepare, match);
        }
        else if (!match.isPreparing && match.CountdownOver)
        {
            match.Expire();
            Shared.onMatchExpired(match);
        }
    }

    /// <summary>The member is the side of the match that is not the signed-in player.</summary>
    private static bool IsOtherSide(TournamentMatchInfo match, RoomPlayer member)
    {
        var me = global::kolra.userdata.UserData.UserId;
        var other = match.UserId == me ? match.OpponentId : match.OpponentId == me ? match.UserId : string.Empty;
        return other.Length > 0 && member.GetUserID() == other;
    }

    private void OnPlayerEntered(RoomPlayer player)
    {
        if (match is null || Network.Client.CurrentRoom is not { } room || TournamentManager.GiveHeroes(match, player, room) is not { } entered)
        {
            return;
        }
        Shared.onPlayerJoined(entered);
        if (IsOtherSide(match, player))
        {
            match.StartPrepare(PrepareDelay);
        }
    }

    private void OnPlayerLeft(RoomPlayer player)
    {
        if (match?.FindPlayer(player.GetUserID()) is { } left)
        {
            match.CancelPrepare();
            Shared.onPlayerLeft(left);
        }
    }

    private void OnLeftRoom() => PhaseManager?.ChangePhase(PhaseId.TournamentMap);

    private sealed class MatchShared
    {
        public Action<TournamentPlayer> onPlayerJoined = NetworkCallbacks.NoneOf;
        public Action<TournamentPlayer> onPlayerLeft = NetworkCallbacks.NoneOf;
        public Action<TournamentMatchInfo> onPrepareStarted = NetworkCallbacks.NoneOf;
        public Action<TournamentMatchInfo> onMatchExpired = NetworkCallbacks.NoneOf;
    }
}
