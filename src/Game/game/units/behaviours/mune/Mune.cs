using System.Numerics;
using game.units.heroes;

namespace game.units.behaviours.mune;

/// <summary>Mune opens a short-lived trap at her first skill target that hits the mobs around it and drags them to the target's place on the road. Her hero mob flies.</summary>
public sealed class Mune : BaseHeroBehaviour
{
    /// <summary>Seconds the trap lives.</summary>
    public const float kTrapLifetime = 1.2f;

    /// <summary>Percent of spell damage the trap deals to each mob.</summary>
    public int spellPower = 50;

    public MuneSkill? bullet;

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bullet) is { } trap)
        {
            var target = SkillTargetMobs[0];
            var damage = Controller.CreateDamage(Data.ScaledDamage * spellPower);
            trap.Cast(Controller, damage, target.Transform.Position, target.PathPosition, Quaternion.Identity, kTrapLifetime);
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<MuneMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        heroMob.TakeBehaviour<MuneMob>();
    }
}
