using Engine;
using game.battle;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.vaziz;

/// <summary>
/// Vaziz's skill missile splashes, reveals every mob it damages and hits harder each time its target survives (by a
/// step that is smaller in player-versus-player, up to a maximum); a kill sets the scale back to 1. His hero mob
/// shields itself.
/// </summary>
public sealed class Vaziz : BaseHeroBehaviour
{
    public VazizSkill? bulletSkill;

    /// <summary>Seconds of Revealed on each mob the missile damages.</summary>
    public float revealDuration = 3;

    /// <summary>Percent of spell damage of the skill.</summary>
    public int spellPower = 100;

    /// <summary>The missile's splash factor.</summary>
    public float spashDamagePercent = 0.2f;

    public float scaleDamagePVE = 0.5f;
    public float scaleDamagePVP = 0.25f;
    public float maxScaleDamage = 2;
    public SceneObject? vfxShield;

    /// <summary>Flat shield of the hero mob, before its ability-power factor.</summary>
    public int shieldValue = 150;

    /// <summary>Shield of the hero mob as a share of its maximum hit points.</summary>
    public float shieldPercent = 0.15f;

    public float shieldDuration = 3;

    /// <summary>Factor on the skill damage.</summary>
    public float damageScale = 1;

    private bool _isPvp;

    // The skill missile's hit and kill handlers, made with the behaviour rather than at its first cast.
    private readonly Action _growScale;
    private readonly Action _resetScale;

    public Vaziz()
    {
        _growScale = GrowScale;
        _resetScale = ResetScale;
    }

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bulletSkill) is { Bullet: AoeSkillMissle missile } skill)
        {
            var damage = Controller.CreateDamage(spellPower * Data.ScaledDamage).MultiplyDamage(damageScale);
            skill.revealedDuration = revealDuration * Data.skillMultiplier;
            missile.fallOffAOEDamage = spashDamagePercent;
            missile.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, damage);
            missile.StartFlight();
            missile.OnHitTargetAlive = _growScale;
            missile.OnKillTargetAlive = _resetScale;
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<VazizMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<VazizMob>();
        twin.shieldValue = (int)Math.Round(heroMob.data.AbilityPowerFactor * (double)shieldValue, MidpointRounding.ToEven);
        twin.shieldPercent = shieldPercent;
        twin.shieldDuration = shieldDuration;
        twin.vfxShield = vfxShield;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        damageScale = 1;
        _isPvp = GameManager.Current?.IsPvpMode == true;
    }

    private void GrowScale() => damageScale = Math.Min(maxScaleDamage, damageScale + (_isPvp ? scaleDamagePVP : scaleDamagePVE));

    private void ResetScale() => damageScale = 1;
}
