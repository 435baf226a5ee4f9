using Engine;
using game.battle.board;
using game.units;
using game.units.mobs;

namespace game.effects.bullets;

/// <summary>
/// A hit, killing or not, jumps on to up to <see cref="maxTarget"/> mobs behind the struck one in the owner side's road
/// order, each within 3 of the struck mob: each takes <see cref="damage"/> in the side's name, and a beam is drawn from
/// the previous mob of the chain to it for 0.3 s. A struck mob that the hit killed has left the road order; the mobs
/// that were behind it (more road left to walk) are chained.
/// </summary>
public sealed class ChainingLightingBullet : BaseBulletEffect
{
    public const float kReach = 3;
    public const float kBeamSeconds = 0.3f;

    public int maxTarget;
    public DamageInfo damage;
    public SceneObject? beamFx;

    [NonSerialized] private readonly List<MobController> _followers = new(CharacterController.kUnitListRoom);

    protected override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        Chain(mob);
    }

    protected override void OnMobHit(MobController mob)
    {
        base.OnMobHit(mob);
        Chain(mob);
    }

    /// <summary>Chains from the struck mob; nothing without an owner side or with no target to reach.</summary>
    public void Chain(MobController struck)
    {
        if (OwnerController is not { } side || maxTarget < 1)
        {
            return;
        }
        var previous = struck;
        foreach (var mob in Followers(side, struck))
        {
            mob.TakeDamage(side, damage);
            BeamFx.Take(beamFx)?.Show(previous.Center, mob.Center, kBeamSeconds);
            previous = mob;
        }
    }

    private List<MobController> Followers(CharacterController side, MobController struck)
    {
        var followers = _followers;
        if (side.Mobs.Contains(struck))
        {
            side.MobsAfter(struck, maxTarget, kReach, targetableOnly: false, followers);
            return followers;
        }
        side.RefreshMobOrder();
        var left = struck.RemainingDistance;
        followers.Clear();
        followers.AddRange(side.Mobs
            .Where(mob => mob.RemainingDistance > left
                && System.Numerics.Vector3.Distance(mob.Transform.Position, struck.Transform.Position) <= kReach)
            .Take(maxTarget));
        return followers;
    }
}
