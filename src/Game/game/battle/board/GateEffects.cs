using System.Numerics;
using Engine;

namespace game.battle.board;

/// <summary>
/// The effects a gate shows, built under its object: the explosion (a burst of fire with rising smoke, hidden until
/// the gate explodes), the hit (a short flash of the portal's colour that hides itself once it has died out) and the
/// battle's gate sound its hit plays.
/// </summary>
public static class GateEffects
{
    public const string kHitSound = "gate";

    private static readonly Color s_fire = new(255, 150, 40);
    private static readonly Color s_smoke = new(70, 60, 60, 220);
    private static readonly Vector3 s_portalCentre = new(0, 0.9f, 0);

    public static SceneObject Explosion(SceneObject holder)
    {
        var explosion = holder.AddChild("explosion");
        explosion.Transform.LocalPosition = s_portalCentre;
        Burst(explosion.AddComponent<ParticleEffect>(), s_fire, 40, 4.5f, 0.9f).playOnEnable = true;
        var smoke = Burst(explosion.AddChild("smoke").AddComponent<ParticleEffect>(), s_smoke, 24, 2, 1.6f);
        smoke.gravity = new Vector3(0, 1.5f, 0);
        smoke.playOnEnable = true;
        explosion.SetActive(false);
        return explosion;
    }

    public static SceneObject Hit(SceneObject holder, Color portal)
    {
        var hit = holder.AddChild("hit");
        hit.Transform.LocalPosition = s_portalCentre;
        var flash = Burst(hit.AddComponent<ParticleEffect>(), portal, 36, 2.5f, 0.7f);
        flash.duration = 0.2f;
        flash.emissionRate = 0;
        flash.startSize = 0.55f;
        flash.endSize = 0.1f;
        flash.gravity = Vector3.Zero;
        flash.deactivateWhenDone = true;
        hit.SetActive(false);
        return hit;
    }

    public static SoundPlayer HitSound(SceneObject holder)
    {
        var sound = holder.AddComponent<SoundPlayer>();
        sound.database = RoundSounds.kDatabase;
        sound.soundName = kHitSound;
        return sound;
    }

    /// <summary>A burst on real time that keeps emitting a little after.</summary>
    private static ParticleEffect Burst(ParticleEffect burst, Color color, int count, float speed, float lifetime)
    {
        burst.color = color;
        burst.burstCount = count;
        burst.startSpeed = speed;
        burst.startSize = 0.28f;
        burst.lifetime = lifetime;
        burst.duration = 1.2f;
        burst.emissionRate = 25;
        burst.ignoreTimeScale = true;
        return burst;
    }
}
