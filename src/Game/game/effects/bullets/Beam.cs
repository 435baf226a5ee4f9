using Engine;
using game.units;

namespace game.effects.bullets;

/// <summary>
/// An instant hit drawn as a 0.3 s line from the hero's gun to the target. Its object goes back to the pool when the
/// hit is done, so every attack's beam bullet returns.
/// </summary>
public class Beam : BaseBullet
{
    public const float kShowDuration = 0.3f;

    public SceneObject? beamFxTemplate;
    public BeamFx? beamFx;

    public override void StartFlight()
    {
        base.StartFlight();
        beamFx = BeamFx.Take(beamFxTemplate);
        if (beamFx is not null && OwnerHero is not null && Target is not null)
        {
            beamFx.Show(OwnerHero.GunPoint, Target.Center, kShowDuration);
        }
    }

    /// <summary>The hit, then the bullet despawns and its object returns to the pool; the line fades on its own.</summary>
    public override void HitMob(MobController? mob, System.Numerics.Vector3 point)
    {
        base.HitMob(mob, point);
        beamFx = null;
        Despawn(0);
        Deactivate();
    }

    public override void Tick() => Effect?.Tick();
}
