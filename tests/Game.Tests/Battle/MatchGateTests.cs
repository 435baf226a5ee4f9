/*
 * Plays the end of the road for real pvp and co-op matches on a headless host and looks at the
 * gates. Each test builds a match, registers the deck, starts and runs the host until a round is
 * running, and first makes sure that the mode and the boards share the same gate objects. Arrive
 * then stands for a mob that has walked the whole road, and the two assert helpers read the gate's
 * state.
 */
using Engine;
using game.battle.board;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.units;
using game.units.mobs;

namespace Game.Tests.Battle;

/// <summary>The gates of a player-versus-player and a co-op match as the game builds them: hit by a mob at the road's end, exploded by a defeat.</summary>
public sealed class MatchGateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts a mob of the first configured monster on spline 0 and reports it at the end at once, so
    /// a hit needs no walking time.
    /// </summary>
    private MobController Arrive(CharacterController board)
    {
        var key = GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key;
        var mob = board.SpawnMobOnSpline(MobDataArgs.Create(key, 50, 1), 0, online: false)!;
        board.MobReachedEnd(mob);
        return mob;
    }

    private static void AssertHit(CharacterGate gate, int hits)
    {
        Assert.Equal(hits, gate.HitCount);
        Assert.True(gate.gateHit!.ActiveSelf);
        Assert.True(gate.gateHit.GetComponent<ParticleEffect>()!.IsEmitting);
        Assert.NotNull(gate.hitSfx);
    }

    /// <summary>
    /// A standing gate has its portal on and its explosion off; an exploded one shows the reverse
    /// pair.
    /// </summary>
    private static void AssertStanding(CharacterGate gate) =>
        Assert.Equal((true, false), (gate.spinPortal!.ActiveSelf, gate.explosion!.ActiveSelf));

    [Fact]
    public void A_pvp_mob_at_the_end_hits_the_gate_of_the_board_it_walked_until_the_last_heart_explodes_that_gate()
    {
        var match = BotMatch.Build();
        match.Start(_host.Wait(() => StandInHeroes.RegisterDeckAsync()));
        _host.RunUntil(() => match.Root.CurrentMode is { RoundRunning: true }, 300);
        var mode = match.Root.pvpMode!;
        Assert.Same(match.Main.gate, mode.mcGate);
        Assert.Same(match.Opponent.gate, mode.opponentGate);

        Arrive(match.Main);
        AssertHit(mode.mcGate!, 1);
        Assert.Equal(0, mode.opponentGate!.HitCount);
        Arrive(match.Opponent);
        AssertHit(mode.opponentGate, 1);
        // Lets the hit effect run out, so that the next AssertHit proves the second hit switched
        // it on again.
        _host.RunSeconds(1.5);
        Assert.False(mode.mcGate!.gateHit!.ActiveSelf);

        Arrive(match.Main);
        AssertHit(mode.mcGate, 2);
        AssertStanding(mode.mcGate);
        // The third arrival takes the last heart: the gate explodes and its count stays at 2, as
        // this arrival is not counted as a hit.
        Arrive(match.Main);
        Assert.Equal(2, mode.mcGate.HitCount);
        Assert.Equal((false, true), (mode.mcGate.spinPortal!.ActiveSelf, mode.mcGate.explosion!.ActiveSelf));
        AssertStanding(mode.opponentGate);
    }

    [Fact]
    public void A_coop_mob_at_the_end_hits_the_gate_it_reached_and_a_new_match_stands_the_gates_again()
    {
        var match = CoopMatch.Build();
        var heroes = _host.Wait(() => StandInHeroes.RegisterDeckAsync());
        match.StartBeside(heroes);
        _host.RunUntil(() => match.Root.CurrentMode is { RoundRunning: true }, 300);
        var mode = match.Mode;
        Assert.Same(match.Main.gate, mode.mcGate);
        Assert.Same(match.Partner.gate, mode.opponentGate);

        Arrive(match.Partner);

        AssertHit(mode.opponentGate!, 1);
        Assert.Equal(0, mode.mcGate!.HitCount);
        Assert.True(mode.explosion!.ActiveSelf && mode.smoke!.ActiveSelf);
        // Prepare resets the same gate objects: the hit effect goes off and the portal stands
        // again without a new match being built.
        mode.Prepare();
        Assert.False(mode.opponentGate!.gateHit!.ActiveSelf);
        AssertStanding(mode.opponentGate);
    }
}
