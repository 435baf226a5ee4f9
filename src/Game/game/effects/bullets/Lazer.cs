using Engine;
using game.units;

namespace game.effects.bullets;

/// <summary>One bullet kept by its hero's attack, hitting on every attack, with a line that stays until it despawns.</summary>
public class Lazer : BaseBullet
{
    public const float kLifetime = 100000000;

    public SceneObject? beamFxTemplate;
    public BeamFx? beamFx;

    /// <summary>Re-aimed at another mob, the shown line moves to it.</summary>
    public override MobController? Target
    {
        get => base.Target;
        set
        {
            base.Target = value;
            if (beamFx is { showing: true } && OwnerHero is not null && value is not null)
            {
                beamFx.Show(OwnerHero.GunPoint, value.Center, kLifetime);
            }
        }
    }

    public override void StartFlight()
    {
        base.StartFlight();
        beamFx ??= BeamFx.Take(beamFxTemplate);
        if (beamFx is not null && OwnerHero is not null && Target is not null)
        {
            beamFx.Show(OwnerHero.GunPoint, Target.Center, kLifetime);
        }
    }

    public override void Despawn(float delay)
    {
        base.Despawn(delay);
        beamFx?.Hide();
        beamFx = null;
    }
}
