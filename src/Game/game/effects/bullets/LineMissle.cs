using System.Numerics;
using Engine;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.bullets;

/// <summary>A homing missile drawn with a line from the hero's gun to the target's centre, set once at launch.</summary>
public class LineMissle : Missle
{
    public LineRenderer? line;

    public override void Launch(HeroController? hero, MobController? target, Vector3 position, DamageInfo damage)
    {
        base.Launch(hero, target, position, damage);
        if (line is not null && hero is not null && target is not null)
        {
            line.SetPositions(hero.GunPoint.Position, target.Center.Position);
        }
    }
}
