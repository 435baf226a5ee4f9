using Game.Tests.Matches;
using Game.Tests.Network;
using Game.Tests.Shop;

namespace Game.Tests.Social.Tournament;

/// <summary>
/// Players of tournament lobby rooms, each on its own host over the local services' room server and backend, with
/// lobbies of four by remote configuration, each holding 500 IGC on the backend and in its local balance.
/// </summary>
public abstract class TournamentPlayers : MatchPair
{
    protected const int kStart = 500;
    protected const int kSize = 4;

    private protected PvpPlayer Entrant(string name)
    {
        var player = Player(name, 1500);
        Services.Backend.Accounts.Update(player.UserId, account => account.Igc = kStart);
        player.Host.Enter();
        FixedConfigProvider.Install((TournamentManager.kMaxPlayersKey, kSize));
        UserStatIds.SetUserName(name);
        IGC.SetValue(kStart);
        return player;
    }

    private protected static bool In(PvpPlayer player, PhaseId phase) => player.Phases.CurrentPhaseId == phase;

    /// <summary>The player opens the tournament tab's phase and is in the tournament lobby of the room service.</summary>
    private protected void OnTab(PvpPlayer player)
    {
        Enter(player, PhaseId.TournamentMain);
        Until(() => { player.Host.Enter(); return TournamentManager.IsInLobby; }, player.Network.Client.LocalPlayer.NickName + " on the tournament tab");
    }

    /// <summary>The player joins the lobby offer of the index and waits in its room.</summary>
    private protected void InLobbyRoom(PvpPlayer player, int offer = 0)
    {
        OnTab(player);
        player.Host.Enter();
        TournamentManager.JoinLobby(TournamentManager.Lobbies[offer]);
        Until(() => In(player, PhaseId.TournamentLobby), player.Network.Client.LocalPlayer.NickName + " in the lobby room");
    }

    private protected static TournamentLobby Lobby(PvpPlayer player)
    {
        player.Host.Enter();
        return TournamentManager.JoinedLobby!;
    }
}
