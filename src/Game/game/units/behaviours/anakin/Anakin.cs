using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.anakin;

/// <summary>
/// Anakin's skill missile adds a share of its target's current hit points to its damage, at most a multiple of the
/// spell part against a boss. His hero mob, while an obstacle blocks it, blasts the obstacles near it.
/// </summary>
public sealed class Anakin : BaseHeroBehaviour
{
    /// <summary>Percent of spell damage of the skill.</summary>
    public int spellPower = 100;

    /// <summary>The missile's splash factor.</summary>
    public float damageFallOff = 0.2f;

    /// <summary>Share of the target's current hit points added to the damage.</summary>
    public float hpEnemyFactor = 0.2f;

    public AoeSkillMissle? aoeBullet;

    /// <summary>Against a boss the damage is at most this many times the spell part.</summary>
    public float limitDamageBoss = 2;

    /// <summary>Seconds between the hero mob's forced casts while blocked, by its level.</summary>
    public ValueGrowable cdPassive = new(3, -0.2f);

    /// <summary>The hero mob's blast visual, a child of the model; its sphere collider's radius is the blast range.</summary>
    public SceneObject? vfxBulletMob;

    public override void OnActivated()
    {
        base.OnActivated();
        vfxBulletMob?.SetActive(false);
    }

    /// <summary>The skill's amount against the mob.</summary>
    public float DamageAgainst(MobController target)
    {
        var spell = Data.ScaledDamage * spellPower;
        var amount = hpEnemyFactor * target.Hp + spell;
        return target.IsBoss ? Math.Min(amount, spell * limitDamageBoss) : amount;
    }

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(aoeBullet) is { } missile)
        {
            var target = SkillTargetMobs[0];
            missile.fallOffAOEDamage = damageFallOff;
            missile.Launch(Controller, target, target.EffectPoint.Position, Controller.CreateDamage(DamageAgainst(target)));
            missile.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<AnakinMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<AnakinMob>();
        twin.cdPassive = cdPassive.ValueAt(heroMob.Data.level);
        twin.vfxBulletMob = vfxBulletMob;
    }
}
