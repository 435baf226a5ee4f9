/*
 * Launches one mob partway along its road, calls PullBackMobs and samples the position halfway and
 * after the move. The loop does this twice, to show that a second round change works like the
 * first.
 */
using System.Numerics;
using game.units.mobs;
using Game.Tests.Units;

namespace Game.Tests.Battle;

/// <summary>The mobs' move back to the start of their road at a round change.</summary>
public sealed class RoundPullBackTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    [Fact]
    public void Every_mob_moves_eased_out_to_its_road_start_in_a_second_and_again_at_the_next_round_change()
    {
        var mode = _mobs.Battle.Root.pvpMode!;
        var mob = _mobs.Launch(new MobData { maxHp = 1000 }, distance: 6);
        var start = _mobs.Board.SplinePoint(0, 0);
        // The mob's own walking would otherwise change its position during the samples.
        mob.StopMoving();
        var from = mob.Transform.Position;
        for (var round = 0; round < 2; round++)
        {
            mode.PullBackMobs();
            _mobs.Battle.Host.RunSeconds(0.5);
            // A quadratic ease-out has covered 1 - (1 - 0.5)² = 0.75 of the way at half time.
            Assert.True(Vector3.Distance(Vector3.Lerp(from, start, 0.75f), mob.Transform.Position) < 0.05f, $"round {round}: {mob.Transform.Position}");
            _mobs.Battle.Host.RunSeconds(0.6);
            Assert.Equal(start, mob.Transform.Position);
            // Puts the mob back, so the second pass starts from the same point.
            mob.Transform.Position = from;
        }
    }
}
