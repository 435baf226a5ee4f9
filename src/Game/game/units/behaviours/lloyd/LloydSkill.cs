using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.bullets;
using game.units.mobs;

namespace game.units.behaviours.lloyd;

/// <summary>
/// Lloyd's falling block: while its target is in play it notes every collider of <see cref="BaseBullet.hitLayer"/>
/// inside its box each frame; it falls to the ground in 0.3 s, hits the mobs noted under it in its owner hero's name
/// and vanishes 0.3 s later. When its target leaves play first it vanishes at once without a hit.
/// </summary>
public sealed class LloydSkill : SkillMissle
{
    public const float kFallSeconds = 0.3f;
    public const float kLingerSeconds = 0.3f;

    /// <summary>Half the size of its box collider, taken with the damage.</summary>
    public Vector3 halfExtents;

    [NonSerialized] private readonly List<Collider> _overlaps = new(CharacterController.kUnitListRoom);

    // The mobs a landing hits and the handlers of the fall, made with the block.
    [NonSerialized] private readonly List<MobController> _hit = new(CharacterController.kUnitListRoom);
    private readonly Action<float> _setHeight;
    private readonly Action _land;
    private readonly Action _vanish;
    private BoxCollider? _boxCollider;

    public LloydSkill()
    {
        _setHeight = height => Transform.Position = Transform.Position with { Y = height };
        _land = Land;
        _vanish = Vanish;
    }

    public BoxCollider BoxCollider => _boxCollider ??= GetComponent<BoxCollider>()
        ?? throw new InvalidOperationException($"Block {Name} has no box collider.");

    /// <summary>The colliders found under the block in the last frame.</summary>
    public IReadOnlyList<Collider> Overlaps => _overlaps;

    public void SetDamage(DamageInfo damage)
    {
        damageInfo = damage;
        halfExtents = BoxCollider.size * 0.5f;
    }

    public override void StartFlight()
    {
        base.StartFlight();
        _overlaps.Clear();
        Tweens.RecycledFloat(Transform.Position.Y, 0, kFallSeconds, _setHeight)
            .SetTarget(Transform).SetEase(Ease.InFlash).OnComplete(_land);
    }

    /// <summary>Notes what is under the block while its target is in play; otherwise the block vanishes.</summary>
    public override void Tick()
    {
        if (Target is { active: true })
        {
            Physics.OverlapBox(Transform.Position + BoxCollider.center, halfExtents, Quaternion.Identity, _overlaps, hitLayer);
            return;
        }
        Vanish();
    }

    private void Land()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        var hero = OwnerHero;
        var hit = damageInfo;
        _hit.Clear();
        foreach (var collider in _overlaps)
        {
            if (collider.GetComponent<MobController>() is { } mob && !_hit.Contains(mob))
            {
                _hit.Add(mob);
            }
        }
        foreach (var mob in _hit)
        {
            mob.TakeHeroDamage(hero, hit);
        }
        _hit.Clear();
        Tweens.RecycledDelayedCall(kLingerSeconds, _vanish);
    }

    private void Vanish()
    {
        Tweens.Kill(Transform);
        if (!SceneObject.ActiveSelf)
        {
            return;
        }
        Despawn(0);
        Deactivate();
    }
}
