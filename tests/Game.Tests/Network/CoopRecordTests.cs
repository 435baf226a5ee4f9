/*
 * Plays an offline co-op match to its end and checks whether its record reaches the cloud's
 * document store. The constructor signs the battle's world in to a local backend and sets the rank
 * score, EndMatch records a chosen number of actions and lets the partner's board lose, and the
 * test compares the stored document with what the client reads back.
 */
using Engine.Platform;
using game.battle;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.network;
using game.network.packages;
using Game.Tests.Battle;
using Game.Tests.Services;
using kolra.userdata.stats;

namespace Game.Tests.Network;

/// <summary>The records of offline co-op matches in the co-op buckets of the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class CoopRecordTests : IDisposable
{
    /// <summary>
    /// The co-op bucket is the score divided by 500 without remainder, so 1740 goes to bucket 3.
    /// </summary>
    private const int RankScore = 1740;

    private readonly LocalBackend _backend = new();
    private readonly BattleFixture _battle = new();

    public CoopRecordTests()
    {
        // The sign-in needs the battle's host to be current and the cloud address configured, so
        // these steps keep their order.
        _battle.Host.Enter();
        CloudBackend.Configure(_backend.Services.CloudUrl);
        _battle.Host.Wait(() => CloudBackend.Auth.SignInAnonymouslyAsync());
        _battle.UseCoopBoards();
        UserStatIds.SetRankingPoint(RankScore);
    }

    public void Dispose()
    {
        _battle.Dispose();
        // The backend has a host of its own, which is entered before it is disposed of; the battle
        // that uses the backend goes first.
        _backend.Host.Enter();
        _backend.Dispose();
    }

    private CoopPlayState Play => (CoopPlayState)_battle.Root.PhaseManager.Phases[PhaseId.CoopPlay];

    /// <summary>An offline co-op match with the given number of recorded actions, lost by the partner's board.</summary>
    private GameMatchData EndMatch(int actions)
    {
        _battle.Root.EnterCoopMode(_battle.Heroes);
        BotMatchRecords.HandOver(_battle.Main, _battle.Other, new GameMatchData(1));
        _battle.Other.InitDeck(_battle.Heroes, []);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.CoopPlay);
        var record = _battle.Main.MatchData!;
        for (var i = 0; i < actions; i++)
        {
            record.RecordAction(i * 1.5f, IngameActionType.SWAP_HERO, _battle.Heroes[0].detailId, 2, 5);
        }
        // Taking all of the partner's hearts ends the match through the game's own rules, without
        // a call to an end method.
        _battle.Other.AddHearts(-_battle.Other.Hearts);
        return record;
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 5 actions store nothing and 6 store the
    /// record.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void More_than_5_actions_store_the_record_at_the_rank_score_in_its_bucket(int actions, bool stored)
    {
        var record = EndMatch(actions);

        Assert.Equal(PhaseId.CoopEnd, _battle.Root.PhaseManager.CurrentPhaseId);
        // The task is awaited in both cases; it gives null when the record was not stored.
        var document = _battle.Host.Wait(Play.RecordStored);

        Assert.Equal(stored, document is not null);
        Assert.Equal(stored ? 1 : 0, _backend.Services.Cloud.Documents.List($"coopRecordsDev/{RankScore / 500}/matches").Count);
        if (stored)
        {
            var readBack = _battle.Host.Wait(() => MatchRecordStore.FindCoopGameData((RankScore / 500).ToString(), record.recordId))!;
            Assert.Equal((RankScore, actions), (readBack.Trophy, readBack.ActionCount));
        }
    }
}
