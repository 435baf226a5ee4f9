using Engine;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.vaziz;

/// <summary>Vaziz as a hero mob: its skill shields it by a flat amount and a share of its maximum hit points.</summary>
public sealed class VazizMob : BaseHeroMobBehaviour
{
    public SceneObject? vfxShield;
    public int shieldValue;
    public float shieldPercent;
    public float shieldDuration;

    protected override bool Reusable => true;

    public override bool EndSkillAtCastPoint()
    {
        var points = shieldValue + (int)Math.Round(shieldPercent * (double)Controller.MaxHp, MidpointRounding.ToEven);
        var shield = MobShieldEffect.Take(points, shieldDuration);
        shield.vfxTemplate = vfxShield;
        Controller.AddShieldEffect(shield);
        PlaySkillSound();
        return true;
    }
}
