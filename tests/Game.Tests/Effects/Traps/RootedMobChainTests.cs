/*
 * Ties a chain from a fixed point to a mob and counts the events it raises while the host steps.
 * With no slack the mob is held from the start; with slack it walks that far first. Killing the
 * mob breaks the chain, which then switches itself and its line off.
 */
using System.Numerics;
using Engine;
using game.effects.traps;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Traps;

public sealed class RootedMobChainTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    [Fact]
    public void A_chain_without_slack_holds_its_mob_raising_its_event_every_frame_and_breaks_once_when_the_mob_is_killed()
    {
        var mob = _f.Mob(2, speed: 2);
        var (chain, line) = Chain();
        var (held, breaks) = (0, 0);
        chain.onTargetReachesMaxLength = () => held++;
        chain.onChainBreaked = () => breaks++;
        chain.Attach(Vector3.Zero, mob, 0);

        Host.Step(10);
        Assert.Equal(10, held);
        Assert.Equal(2, mob.Distance, 3);
        Assert.Equal([Vector3.Zero, mob.Transform.Position], line.points);
        // Three more frames after the kill must add neither a held event nor a second break.
        mob.TakeDamage(_f.Board, TrapFixture.Hit(5000));
        Host.Step(3);

        Assert.Equal((10, 1), (held, breaks));
        Assert.False(chain.SceneObject.ActiveSelf);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void A_mob_walks_on_to_the_chains_slack_and_is_held_there_while_a_stopped_mob_never_reaches_it()
    {
        var walker = _f.Mob(2, speed: 2);
        var stopped = _f.Mob(2);
        var (walkerChain, _) = Chain();
        var (stoppedChain, _) = Chain();
        var (walkerHeld, stoppedHeld) = (0, 0);
        walkerChain.onTargetReachesMaxLength = () => walkerHeld++;
        stoppedChain.onTargetReachesMaxLength = () => stoppedHeld++;
        walkerChain.Attach(Vector3.Zero, walker, 1);
        stoppedChain.Attach(Vector3.Zero, stopped, 1);

        // At speed 2 the walker uses up its slack of 1 in half a second and stops at 2 + 1 = 3;
        // the rest of the second raises the held events.
        Host.RunSeconds(1);

        Assert.Equal(3, walker.Distance, 3);
        Assert.True(walkerHeld > 20);
        Assert.Equal(0, stoppedHeld);
    }

    /// <summary>
    /// The line goes on a child added after the chain component, so the chain has to look it up
    /// later than its own creation.
    /// </summary>
    private static (RootedMobChain Chain, LineRenderer Line) Chain()
    {
        var chain = new SceneObject("Chain").AddComponent<RootedMobChain>();
        return (chain, chain.SceneObject.AddChild("link").AddComponent<LineRenderer>());
    }
}
