using Backend.Contract.Records;
using game.battle;
using game.battle.modes.tournament;
using game.shop.currencies;
using game.social.tournament;
using Game.Tests.Matches;
using Game.Tests.Network;
using Game.Tests.Shop;
using game_service;
using game_service.records;
using kolra.userdata.stats;

namespace Game.Tests.Social.Tournament;

/// <summary>
/// Players of tournament lobby rooms, each on its own host over the local services' room server and backend, with
/// lobbies of four by remote configuration, each holding 500 IGC on the backend and in its local balance.
/// </summary>
public abstract class TournamentPlayers : MatchPair
{
    protected const int kStart = 500;
    protected const int kSize = 4;

    private protected PvpPlayer Entrant(string name) => Entrant(name, TournamentMatchState.kDefaultPrepareDelay);

    private protected PvpPlayer Entrant(string name, int prepareDelay)
    {
        var player = Player(name, 1500);
        Services.Backend.Accounts.Update(player.UserId, account => account.Igc = kStart);
        player.Host.Enter();
        FixedConfigProvider.Install((TournamentManager.kMaxPlayersKey, kSize), (TournamentMatchState.kPrepareDelayKey, prepareDelay));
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

    /// <summary>Four entrants who joined a tournament of the mode in their order, each host holding it read; its id.</summary>
    private protected string Bracket(PvpPlayer[] players, DeckMode mode)
    {
        var id = Await(players[0], () => GameService.CreateTournament(TournamentManager.kLobbyBet, BetCurrency.IGC, mode, kSize), "the tournament").tournamentId;
        for (var order = 0; order < players.Length; order++)
        {
            var index = order;
            Assert.Equal(id, Await(players[index], () => TournamentManager.RequestJoin(id, index), "the join"));
        }
        foreach (var player in players)
        {
            Assert.True(Await(player, () => TournamentManager.SetCurrentAsync(id), "the read"));
        }
        return id;
    }

    /// <summary>The player's open match of the first round, taken as its current match.</summary>
    private protected static TournamentMatchInfo FirstMatch(PvpPlayer player, int index = 0)
    {
        player.Host.Enter();
        var match = TournamentManager.CurrentTournament!.matches.Where(match => match.round == 1).ElementAt(index);
        TournamentManager.CurrentMatch = match;
        return match;
    }

    private protected void IntoMatchRoom(PvpPlayer player, TournamentMatchInfo match)
    {
        Enter(player, PhaseId.TournamentMap);
        player.Host.Enter();
        TournamentManager.JoinMatch(match);
        Until(() => In(player, PhaseId.TournamentMatch), player.Network.Client.LocalPlayer.NickName + " in the match room");
    }

    private protected static TournamentLobby Lobby(PvpPlayer player)
    {
        player.Host.Enter();
        return TournamentManager.JoinedLobby!;
    }
}
