using System.Numerics;
using Engine;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// A homing missile of a skill: its launch is announced to the owner hero's behaviour, and its hit deals the carried
/// damage straight to the mob (no miss, dodge or critical checks; an amount of 0 deals none), raises the hit or kill
/// event and plays the impact, turned with the missile, left unturned, or facing back to the hero that fired it.
/// </summary>
public class SkillMissle : Missle
{
    /// <summary>The impact keeps its own rotation instead of the missile's.</summary>
    public bool notRotate;

    /// <summary>With <see cref="notRotate"/>: the impact faces from the hit point towards the owner hero.</summary>
    public bool rotateCreator;

    public override void Launch(HeroController? hero, MobController? target, Vector3 position, DamageInfo damage)
    {
        base.Launch(hero, target, position, damage);
        hero?.Behaviour.onSkillMissleCreated.Invoke(this);
    }

    public override void HitMob(MobController? mob, Vector3 point)
    {
        if (mob is null)
        {
            return;
        }
        if (damageInfo.amount > 0)
        {
            DealDamage(mob, damageInfo);
        }
        NotifyHit(mob);
        if (hitFxTemplate is null || PoolSystem.RequireObject<VFXPlayback>(hitFxTemplate) is not { } fx)
        {
            return;
        }
        fx.Transform.Position = point;
        if (!notRotate)
        {
            fx.Transform.Rotation = Transform.Rotation;
        }
        else if (rotateCreator && OwnerHero is { } owner)
        {
            fx.Transform.LookAt(owner.Transform.Position);
        }
        fx.Play();
    }
}
