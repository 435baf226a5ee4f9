using System.Numerics;
using Engine;
using game.effects.bullets;

namespace game.units.behaviours.kaos;

/// <summary>Kaos's normal shot: an empowered one shows its own trail and adds a bonus magic hit, with the owner's critical roll, to a mob the shot left alive.</summary>
public sealed class KaosBullet : Missle
{
    public SceneObject? normalTrail;
    public SceneObject? thirdTrail;
    public int bonusDamage;
    public bool isEmpowered;

    public void SetEmpowered(bool on, int bonus)
    {
        normalTrail?.SetActive(!on);
        thirdTrail?.SetActive(on);
        isEmpowered = on;
        bonusDamage = bonus;
    }

    public override void HitMob(MobController? mob, Vector3 point)
    {
        var owner = OwnerHero;
        base.HitMob(mob, point);
        if (isEmpowered && owner is not null && mob is { active: true, dead: false })
        {
            mob.TakeHeroDamage(owner, owner.CreateDamage(bonusDamage));
        }
    }
}
