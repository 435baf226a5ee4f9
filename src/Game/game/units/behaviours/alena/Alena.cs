using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.alena;

/// <summary>Alena's board skill fires a bullet whose damage grows with the distance it flies; her hero mob burns mana of the hero that hit it last.</summary>
public sealed class Alena : BaseHeroBehaviour
{
    public DistanceDamageBullet? bullet;

    /// <summary>Percent of spell damage: the bullet's damage at distance 0.</summary>
    public int baseDamage = 100;

    /// <summary>The bullet's damage factor per unit of distance.</summary>
    public float damagePerDistance = 0.2f;

    /// <summary>Visual shown on the hero whose mana the hero mob burns.</summary>
    public SceneObject? bulletMob;

    /// <summary>Flat mana the hero mob's skill burns.</summary>
    public float manaBurn = 0.5f;

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bullet) is { Bullet: { } flying } effect)
        {
            effect.BaseDamage = (int)Math.Round(baseDamage * (double)Data.ScaledDamage, MidpointRounding.ToEven);
            effect.DamagePerDistance = damagePerDistance;
            flying.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, default);
            flying.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<AlenaMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<AlenaMob>();
        twin.manaBurn = manaBurn;
        twin.bulletMob = bulletMob;
    }
}
