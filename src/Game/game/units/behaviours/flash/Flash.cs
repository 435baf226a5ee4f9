using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.flash;

/// <summary>Flash fires a skill missile at his target; his hero mob lays a zone in which Flash hero mobs turn invisible and cannot be targeted.</summary>
public sealed class Flash : BaseHeroBehaviour
{
    public Missle? bullet;

    /// <summary>Skill damage percentage.</summary>
    public int baseDamage = 100;

    public FlashSkill? bulletMob;

    /// <summary>The look shown instead of the hero model while invisible, a child of the model.</summary>
    public SceneObject? animInvi;

    public override void OnActivated()
    {
        base.OnActivated();
        animInvi?.SetActive(false);
    }

    public override bool CastSkill()
    {
        if (SkillVisual.Take(bullet) is { } missile)
        {
            missile.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, Controller.CreateDamage(Data.ScaledDamage * baseDamage));
            missile.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<FlashMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<FlashMob>();
        twin.bulletMob = bulletMob;
        twin.animInvi = animInvi;
    }
}
