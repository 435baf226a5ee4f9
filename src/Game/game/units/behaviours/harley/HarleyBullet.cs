using Engine;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units.bosses;
using game.units.mobs;

namespace game.units.behaviours.harley;

/// <summary>
/// The effect of Harley's skill bullet: a mob the hit leaves alive is hexed for <see cref="HexDuration"/> seconds
/// (unless it is a boss or a mini mob) and silenced for that time scaled by its tenacity.
/// </summary>
public sealed class HarleyBullet : BaseBulletEffect
{
    /// <summary>Visual of the hex; the default hex look when unset.</summary>
    public SceneObject? hexPreference;

    public float HexDuration { get; set; }

    public float ResistanceReduction { get; set; }

    protected override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        if (mob is not (MiniMobController or BossController))
        {
            var hex = HexEffect.Take(HexDuration);
            hex.ResistanceReduction = ResistanceReduction;
            hex.vfxTemplate = hexPreference;
            mob.AddStatusEffect(hex);
        }
        mob.AddStatusEffect(MobSilenceEffect.Take(HexDuration * mob.TenacityFactor));
    }
}
