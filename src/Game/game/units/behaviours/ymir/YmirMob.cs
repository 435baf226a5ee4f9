using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.ymir;

/// <summary>Ymir as a hero mob: while it walks it holds an endless, unseen immunity to slows.</summary>
public sealed class YmirMob : BaseHeroMobBehaviour
{
    public readonly MobImmuneSlowEffect immuneSlow = new(0) { hideVfx = true };

    protected override bool Reusable => true;

    /// <summary>The immunity, taken off at the despawn, drops the record it may have taken over from another.</summary>
    protected override void Clear() => immuneSlow.state = null;

    public override void OnSpawn()
    {
        base.OnSpawn();
        Controller.AddStatusEffect(immuneSlow);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Controller.RemoveEffect(immuneSlow);
    }
}
