using Engine;
using game.units.heroes;

namespace game.units.behaviours.dart;

/// <summary>
/// Dart throws chaining bullets at one mob more every two levels; each chains a non-boss mob to the road and pulls it
/// back. His hero mob revives once within a window, sliding back along the road while it comes back.
/// </summary>
public sealed class Dart : BaseHeroBehaviour
{
    public AatroxSkill? aatroxSkill;

    /// <summary>Aura shown from the skill start, a child of the model.</summary>
    public SceneObject? skillAura;

    public float chainDuration = 1.5f;
    public float maxDistance = 1.5f;

    /// <summary>Damage factor of each bullet.</summary>
    public float skillPower = 80;

    /// <summary>Share of the hero mob's ability power added to the revive heal.</summary>
    public float APScale = 0.1f;

    /// <summary>Share of maximum hit points the revive restores.</summary>
    public float percentRestore = 0.3f;

    /// <summary>Road distance the reviving hero mob slides back.</summary>
    public float backDistance = 2;

    public SceneObject? reviveVfxTemplate;

    /// <summary>Marker shown while the revive is armed, a child of the model.</summary>
    public SceneObject? reviveActive;

    /// <summary>Seconds, by the hero mob's level, during which the revive stays armed.</summary>
    public ValueGrowable revivableTime = new(6, 1);

    public int TargetCount => SkillPicks.OneMorePerTwoLevels(Data.Level);

    public override void OnSkillStart() => skillAura?.SetActive(true);

    public override List<MobController> FindSkillTargets(int count) => base.FindSkillTargets(TargetCount);

    public override bool CastSkill()
    {
        foreach (var mob in SkillTargetMobs)
        {
            if (SkillVisual.Take(aatroxSkill) is not { Bullet: { } bullet } chain)
            {
                continue;
            }
            chain.chainDuration = chainDuration;
            chain.maxDistance = maxDistance;
            bullet.Launch(Controller, mob, Controller.GunPoint.Position, Controller.CreateDamage(skillPower * Data.ScaledDamage));
            bullet.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<DartMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<DartMob>();
        twin.percentRestore = percentRestore + APScale * heroMob.data.abilityPower / 100;
        twin.backDistance = backDistance;
        twin.reviveVfxTemplate = reviveVfxTemplate;
        twin.reviveActive = reviveActive;
        twin.timeRevive = revivableTime.ValueAt(heroMob.Data.level);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        skillAura?.SetActive(false);
        reviveActive?.SetActive(false);
    }
}
