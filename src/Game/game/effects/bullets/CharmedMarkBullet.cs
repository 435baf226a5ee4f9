using game.effects.status.mob;
using game.units;

namespace game.effects.bullets;

/// <summary>A hit that leaves the mob alive marks it with a charm mark.</summary>
public sealed class CharmedMarkBullet : BaseBulletEffect
{
    public float duration;

    protected override void OnHitMob(MobController mob) => mob.AddMark(new MobCharmMarkEffect(duration));
}
