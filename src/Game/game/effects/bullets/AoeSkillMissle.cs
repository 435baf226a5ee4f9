using System.Numerics;
using Engine;
using game.battle.board;
using game.units;

namespace game.effects.bullets;

/// <summary>
/// A skill missile that splashes: after its direct hit the carried damage, no longer a direct hit and scaled by
/// <see cref="fallOffAOEDamage"/>, reaches every other mob of the owner's side within its sphere collider's radius.
/// Its listeners hear whether the hit mob is still in play afterwards, or that the missile lost its target in flight.
/// </summary>
public class AoeSkillMissle : SkillMissle
{
    public float fallOffAOEDamage = 1;

    /// <summary>Raised after a hit that left the hit mob in play; dropped when the missile is switched off.</summary>
    public Action? OnHitTargetAlive;

    /// <summary>Raised after a hit that took the hit mob out of play, and when the target is lost in flight; dropped when the missile is switched off.</summary>
    public Action? OnKillTargetAlive;

    [NonSerialized] private readonly List<MobController> _splashed = new(CharacterController.kUnitListRoom);
    private SphereCollider? _areaCollider;
    private bool _areaLooked;

    /// <summary>The missile's own sphere collider, looked up once; its radius is the splash radius.</summary>
    public SphereCollider? AreaCollider
    {
        get
        {
            if (!_areaLooked)
            {
                _areaCollider = GetComponent<SphereCollider>();
                _areaLooked = true;
            }
            return _areaCollider;
        }
    }

    public override void Tick()
    {
        if (Target is null || !Target.active)
        {
            OnKillTargetAlive?.Invoke();
        }
        base.Tick();
    }

    public override void HitMob(MobController? mob, Vector3 point)
    {
        base.HitMob(mob, point);
        if (mob is null)
        {
            return;
        }
        damageInfo = (damageInfo with { directHit = false }).MultiplyDamage(fallOffAOEDamage);
        if (OwnerController is { } side)
        {
            _splashed.Clear();
            side.AddMobsNear(Transform, AreaCollider?.radius ?? 0, targetableOnly: false, _splashed);
            foreach (var other in _splashed)
            {
                if (other != mob)
                {
                    DealDamage(other, damageInfo);
                }
            }
            _splashed.Clear();
        }
        (mob.active ? OnHitTargetAlive : OnKillTargetAlive)?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnHitTargetAlive = null;
        OnKillTargetAlive = null;
    }
}
