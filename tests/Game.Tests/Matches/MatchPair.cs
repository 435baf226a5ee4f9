using Backend.Contract;
using Backend.Contract.Records;
using game.battle;
using game.liveops;
using game.network;
using game.playerdata;
using Game.Tests.Network;
using game_service;
using LocalServices;
using LocalServices.Backend;

namespace Game.Tests.Matches;

/// <summary>
/// Two players of one services host that register matches with the backend and report their ends from their own
/// hosts, each starting at the rank points it is given and with energy for its rewards.
/// </summary>
public abstract class MatchPair : OnlinePvpPlayers
{
    protected const int kEnergy = 5;

    protected MatchPair(Action<LocalServicesOptions>? configure = null)
        : base(configure)
    {
    }

    private protected (PvpPlayer A, PvpPlayer B) Players(int rankPoints)
    {
        var (a, b) = (Player("ann", rankPoints), Player("ben", rankPoints));
        foreach (var player in new[] { a, b })
        {
            Services.Backend.Accounts.Update(player.UserId, account => (account.RankingPoint, account.Energy) = (rankPoints, kEnergy));
        }
        return (a, b);
    }

    private protected int RankPoints(PvpPlayer player) => Services.Backend.Accounts.Find(player.UserId)!.RankingPoint;

    private protected Account Account(PvpPlayer player) => Services.Backend.Accounts.Find(player.UserId)!;

    /// <summary>A match the creator made and both players registered against each other.</summary>
    private protected string RegisteredMatch(PvpPlayer creator, PvpPlayer other, GameType mode = GameType.PVP)
    {
        var matchId = Await(creator, () => GameService.CreateMatch(BetCurrency.NONE), "the new match").matchId;
        foreach (var (player, opponent) in new[] { (creator, other), (other, creator) })
        {
            var answer = Await(player, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, opponent.UserId, mode, false), "the start");
            Assert.Equal(ResponseCode.SUCCESS, answer.code);
        }
        return matchId;
    }

    private protected static MatchResult Result(string matchId, PvpPlayer opponent, bool won) => new()
    {
        matchId = matchId,
        opponentId = opponent.UserId,
        won = won,
        modeId = (int)GameType.PVP,
        actionCount = 9,
        latencyLog = new MatchLogger().ToJson(),
        eventSummary = new EventSummary { countBoss = 2 }.ToJson(),
    };

    /// <summary>Both players report at once, each from its own host; gives both answers once both arrived.</summary>
    private protected (PlayMatchResult A, PlayMatchResult B) ReportBoth(PvpPlayer a, MatchResult resultA, PvpPlayer b, MatchResult resultB,
        CheatState cheatA = CheatState.None) =>
        Both(a, () => GameService.UpdateEndPVP(resultA, cheatA), b, () => GameService.UpdateEndPVP(resultB, CheatState.None));

    /// <summary>Starts each call on its player's host, then steps both until both answered.</summary>
    private protected (T A, T B) Both<T>(PvpPlayer a, Func<Task<T>> callA, PvpPlayer b, Func<Task<T>> callB)
    {
        a.Host.Enter();
        var first = callA();
        b.Host.Enter();
        var second = callB();
        Until(() => first.IsCompleted && second.IsCompleted, "both answers");
        return (first.Result, second.Result);
    }
}
