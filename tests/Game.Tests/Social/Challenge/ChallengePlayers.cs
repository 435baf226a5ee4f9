using Backend.Contract.Records;
using game.battle;
using game.battle.modes.challenge;
using game.shop.currencies;
using game.social.challenge;
using Game.Tests.Matches;
using Game.Tests.Network;
using game_service.records;
using kolra.userdata.stats;

namespace Game.Tests.Social.Challenge;

/// <summary>
/// Players of challenge rooms, each on its own host, over the local services' room server and backend (challenges
/// switched on), each holding 500 IGC and 500 CGC on the backend and in its local balances.
/// </summary>
public abstract class ChallengePlayers : MatchPair
{
    protected const int kStart = 500;

    protected ChallengePlayers()
        : base(options => options.Backend.ChallengesEnabled = true)
    {
    }

    private protected PvpPlayer Challenger(string name)
    {
        var player = Player(name, 1500);
        Services.Backend.Accounts.Update(player.UserId, account => (account.Igc, account.Cgc) = (kStart, kStart));
        player.Host.Enter();
        UserStatIds.SetUserName(name);
        IGC.SetValue(kStart);
        CGC.SetValue(kStart);
        return player;
    }

    private protected static ChallengeRoomState RoomState(PvpPlayer player) => (ChallengeRoomState)player.Phases.Phases[PhaseId.ChallengeRoom];

    private protected static ChallengePrepareState Prepare(PvpPlayer player) => (ChallengePrepareState)player.Phases.Phases[PhaseId.ChallengePrepare];

    private protected static bool In(PvpPlayer player, PhaseId phase) => player.Phases.CurrentPhaseId == phase;

    /// <summary>The player enters the challenge lobby and is in it on the room service.</summary>
    private protected void InLobby(PvpPlayer player)
    {
        Enter(player, PhaseId.ChallengeLobby);
        Until(() => player.Network.Client.InLobby, player.Network.Client.LocalPlayer.NickName + " in the challenge lobby");
    }

    /// <summary>The player creates a room of the stake from the lobby and waits in it as its master.</summary>
    private protected void Created(PvpPlayer player, int bet, BetCurrency currency = BetCurrency.IGC, DeckMode mode = DeckMode.Normal)
    {
        InLobby(player);
        player.Host.Enter();
        _ = ChallengeLobbyState.CreateRoom(bet, currency, mode);
        Until(() => In(player, PhaseId.ChallengeRoom) && player.InRoomWith(1), "the created room");
    }

    /// <summary>The rooms of the bet the player's lobby lists.</summary>
    private protected List<ChallengeRoomData> Listed(PvpPlayer player, int bet)
    {
        List<ChallengeRoomData>? rooms = null;
        void Keep(List<ChallengeRoomData> list) => rooms = list;
        player.Host.Enter();
        ChallengeLobbyState.onRoomsUpdated += Keep;
        ChallengeLobbyState.RequestRoomList(bet);
        Until(() => rooms is not null, $"the list of rooms at {bet}");
        player.Host.Enter();
        ChallengeLobbyState.onRoomsUpdated -= Keep;
        return rooms!;
    }

    /// <summary>The joiner picks the creator's room from the list of the bet and both share it in the room phase.</summary>
    private protected void Joined(PvpPlayer joiner, PvpPlayer creator, int bet)
    {
        InLobby(joiner);
        var room = Assert.Single(Listed(joiner, bet), listed => listed.hostName == creator.Network.Client.LocalPlayer.NickName);
        joiner.Host.Enter();
        ChallengeLobbyState.JoinRoom(room.roomName);
        Until(() => In(joiner, PhaseId.ChallengeRoom), "the joiner in the room");
        // The joiner's accept time runs from here in game time, so its arrival reaches the creator without a frame passing.
        Exchanged(() => RoomState(creator).DeadlineActive, "both in the room");
    }

    private protected static void Ready(PvpPlayer player)
    {
        player.Host.Enter();
        ChallengeRoomState.Ready();
    }
}
