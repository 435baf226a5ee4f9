using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.status.mob;
using game.units.heroes;
using game.units;

namespace game.effects.traps;

/// <summary>
/// A bomb lying on the road; it catches nothing and explodes when it closes: at the end of its lifetime, or at once
/// when <see cref="Detonate"/>d by another bomb landing near it, then stunning the mobs around when it carries a stun.
/// The sooner it goes off the harder it hits: its amount is scaled by 1 + <see cref="damageEnhence"/> × the share of
/// its lifetime left (1 for a bomb without a lifetime), and each mob of its side within its radius takes that amount,
/// less up to half of it with the distance from the centre. A bomb that has closed does not explode again.
/// </summary>
public sealed class BombTrap : BaseTrap
{
    /// <summary>Template of the explosion.</summary>
    public SceneObject? impactVfx;

    /// <summary>The extra share of the amount of a bomb set off at once.</summary>
    public float damageEnhence = 0.5f;

    /// <summary>Game-clock time at which it was laid.</summary>
    public float placedTime;

    public bool stunOnExplode;

    [NonSerialized] private readonly List<MobController> _targets = new(CharacterController.kUnitListRoom);

    /// <summary>Seconds of the stun it deals when detonated by another bomb; set by its launcher.</summary>
    public float StunDuration { get; set; }

    public override void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime)
    {
        placedTime = Time.Now;
        catchEnabled = false;
        stunOnExplode = false;
        base.Activate(hero, position, rotation, lifetime);
        SetPartsActive(true);
    }

    /// <summary>Set off at once, stunning the mobs around when it carries a stun.</summary>
    public void Detonate()
    {
        stunOnExplode = StunDuration > 0;
        Close();
    }

    public override void Close()
    {
        if (IsOpen)
        {
            Explode();
        }
        base.Close();
    }

    /// <summary>The amount a bomb of that lifetime deals after the elapsed seconds; a bomb without a lifetime deals its plain amount.</summary>
    public static int ScaledAmount(int amount, float enhance, float elapsed, float lifetime)
    {
        var factor = lifetime > 0 ? enhance * (1 - elapsed / lifetime) + 1 : 1;
        return (int)Math.Round(factor * amount, MidpointRounding.ToEven);
    }

    /// <summary>The share of the amount lost at that distance: none at the centre, half at the edge and beyond.</summary>
    public static float Falloff(float distance, float radius) =>
        0.5f * (radius > 0 ? Math.Clamp(distance / radius, 0, 1) : 1);

    private void Explode()
    {
        SetPartsActive(false);
        PlayEffect(impactVfx, Transform.Position);
        damageInfo.amount = ScaledAmount(damageInfo.amount, damageEnhence, Math.Max(0, Time.Now - placedTime), Lifetime);
        var targets = _targets;
        targets.Clear();
        Side?.AddMobsNear(Transform, radius, targetableOnly: false, targets);
        if (stunOnExplode)
        {
            foreach (var mob in targets)
            {
                mob.AddStatusEffect(MobStunEffect.Take(StunDuration));
            }
        }
        HitWithFalloff(targets);
        targets.Clear();
    }

    private void HitWithFalloff(List<MobController> targets)
    {
        foreach (var mob in targets)
        {
            var share = 1 - Falloff(Vector3.Distance(mob.Transform.Position, Transform.Position), radius);
            HitMob(mob, damageInfo with { amount = (int)Math.Round(share * damageInfo.amount, MidpointRounding.ToEven) });
        }
    }

    /// <summary>The objects of its renderers below the bomb's own object.</summary>
    private void SetPartsActive(bool active)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.SceneObject != SceneObject)
            {
                renderer.SceneObject.SetActive(active);
            }
        }
    }
}
