/*
 * Checks which mobs a chain lightning reaches after the missile strikes, by comparing the hit
 * points of a row of mobs behind the struck one. The missile deals its own 20, while each jump
 * deals the separate 40 set on the effect.
 */
using game.effects.bullets;

namespace Game.Tests.Effects.Bullets;

/// <summary>A hit jumps on to the mobs behind the struck one on the road, each within 3 of it.</summary>
public sealed class ChainLightningTests : IDisposable
{
    private readonly BulletFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Two jumps leave the third mob untouched, a gap of 3.5 exceeds the reach of 3, and a struck
    /// mob with 5 hit points dies from the 20 yet still passes the lightning on.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 1, new long[] { 960, 960, 1000 })]
    [InlineData(0, 1000, 1, new long[] { 1000, 1000, 1000 })]
    [InlineData(2, 1000, 3.5f, new long[] { 1000, 1000, 1000 })]
    [InlineData(2, 5, 1, new long[] { 960, 960, 1000 })]
    public void The_lightning_reaches_up_to_its_count_of_mobs_behind_within_reach_and_still_jumps_from_a_killed_mob(
        int maxTarget, long struckHp, float gap, long[] behindHp)
    {
        var struck = _f.Mob(9, struckHp);
        // Behind means a smaller distance along the road: with a gap of 1 the mobs stand at 8, 7
        // and 6.
        var behind = behindHp.Select((_, i) => _f.Mob(9 - gap * (i + 1))).ToList();
        _f.Host.RunSeconds(0.5);
        var (missile, chain) = _f.Bullet<Missle, ChainingLightingBullet>(struck, BulletFixture.Hit(20));
        chain.maxTarget = maxTarget;
        chain.damage = BulletFixture.Hit(40);

        missile.HitMob(struck, struck.Transform.Position);

        Assert.Equal(struckHp == 5, struck.dead);
        Assert.Equal(behindHp, behind.Select(mob => mob.Hp));
    }
}
