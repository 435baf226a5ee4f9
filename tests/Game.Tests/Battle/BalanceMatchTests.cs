/*
 * Plays whole matches from fixed seeds and checks their outcome figures. The builder and idle
 * policies each face the bot, and a batch run is compared at two degrees of parallelism.
 */
using Bench.Balance;

namespace Game.Tests.Battle;

/// <summary>Seeded balance matches of the benchmark's scripted players on the delivered content.</summary>
public sealed class BalanceMatchTests
{
    [Fact]
    public void A_builder_against_the_bot_plays_to_an_end_beyond_the_second_round_and_its_seed_repeats_it()
    {
        var outcome = BalanceMatch.Play(3, new BuilderPolicy(), null);

        Assert.True(outcome.Ended);
        Assert.True(outcome.Rounds > 2, $"the match ended in round {outcome.Rounds}");
        Assert.True(outcome.WaveOneHeld);
        // A new policy object replays seed 3, so equality rests on the seed and not on state left
        // in the first policy.
        Assert.Equal(outcome, BalanceMatch.Play(3, new BuilderPolicy(), null));
    }

    [Fact]
    public void An_idle_player_loses_to_the_bot_in_the_first_round()
    {
        var outcome = BalanceMatch.Play(1, new IdlePolicy(), null);

        Assert.True(outcome.Ended);
        Assert.False(outcome.FirstWon);
        Assert.Equal(1, outcome.Rounds);
    }

    [Fact]
    public void Matches_played_side_by_side_give_the_figures_of_a_serial_run()
    {
        var serial = BalanceRun.PlayAll(seeds: 2, parallel: 1);

        Assert.Equal(serial, BalanceRun.PlayAll(seeds: 2, parallel: 4));
    }
}
