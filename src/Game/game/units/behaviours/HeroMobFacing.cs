using System.Numerics;
using game.units.heroes;

namespace game.units.behaviours;

/// <summary>Turns the model a hero mob shows towards a point, and back.</summary>
public static class HeroMobFacing
{
    /// <summary>The model's forward becomes the flat direction from the mob to the point.</summary>
    public static void Face(HeroMobController mob, Vector3 point)
    {
        if (mob.Skins?.Transform is not { } model)
        {
            return;
        }
        var direction = point - mob.Transform.Position;
        direction.Y = 0;
        if (direction.LengthSquared() > 1e-8f)
        {
            model.LookAt(model.Position + Vector3.Normalize(direction));
        }
    }

    /// <summary>The hero that hit the mob last, the model turned towards it; none when nobody hit it.</summary>
    public static HeroController? FaceLastHitter(HeroMobController mob)
    {
        if (mob.LastHitHero is { } hero)
        {
            Face(mob, hero.Transform.Position);
        }
        return mob.LastHitHero;
    }

    public static void Reset(HeroMobController mob)
    {
        if (mob.Skins?.Transform is { } model)
        {
            model.LocalRotation = Quaternion.Identity;
        }
    }
}
