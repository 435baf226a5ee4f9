using System.Numerics;
using Engine;
using game.units;
using game.units.behaviours.leah;
using game.units.heroes;

namespace game.effects.traps;

/// <summary>
/// A feather that lies dormant on the road, turned away from its hero, until <see cref="Setup"/> recalls it: then it
/// flies straight back to the hero's gun point at its speed, hits every mob its box passes and closes on reaching the
/// hero. A feather that closes, for any reason, leaves its Leah's list.
/// </summary>
public sealed class FeatherTrap : BaseTrap
{
    /// <summary>The layers of the hero colliders that end the flight.</summary>
    public int hitLayer = Physics.AllLayers;

    public SceneObject? trailVfx;
    public SceneObject? model;
    public SceneObject? shadow;

    /// <summary>The model's rotation (Euler degrees) while lying.</summary>
    public Vector3 changeAngle;

    /// <summary>The model's rotation (Euler degrees) while flying.</summary>
    public Vector3 normalAngle;

    /// <summary>Template of the visual played where a mob is hit.</summary>
    public SceneObject? impact;

    /// <summary>The Leah it was laid for.</summary>
    public Leah? leah;

    /// <summary>Half the box size, taken when the object is created.</summary>
    public Vector3 halfExtents;

    public float speed;

    private readonly Predicate<Collider> _isOwnersCollider;

    public FeatherTrap() => _isOwnersCollider = IsOwnersCollider;

    protected override void Awake()
    {
        base.Awake();
        halfExtents = Box.size * 0.5f;
    }

    /// <summary>Lies without its trail, its shadow showing, turned away from its hero, its model in the lying pose.</summary>
    public override void PlaceDormant(HeroController hero, Vector3 position, float lifetime)
    {
        base.PlaceDormant(hero, position, lifetime);
        trailVfx?.SetActive(false);
        shadow?.SetActive(true);
        FaceAlong(Transform.Position - hero.Transform.Position);
        SetModelAngle(changeAngle);
    }

    /// <summary>The recall: the feather turns to its hero's gun point, shows its trail instead of its shadow and opens.</summary>
    public void Setup(float flightSpeed)
    {
        speed = flightSpeed;
        if (OwnerHero is { } hero)
        {
            FaceAlong(hero.GunPoint.Position - Transform.Position);
        }
        SetModelAngle(normalAngle);
        shadow?.SetActive(false);
        trailVfx?.SetActive(true);
        Open();
    }

    public override void Close()
    {
        base.Close();
        leah?.RemoveFeatherTrap(this);
    }

    protected override List<Collider> FindColliders() => CollidersInBox(halfExtents);

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        PlayEffect(impact, mob.Transform.Position);
        HitMob(mob);
    }

    /// <summary>
    /// One frame of flight: forward by its speed; reaching a collider of its owner hero (one on the hero's object or
    /// below it whose nearest hero is the owner; only those are tested) closes it.
    /// </summary>
    protected override void FrameStep()
    {
        var step = speed * Time.DeltaTime;
        Transform.Position += Transform.Forward * step;
        if (OwnerHero is { } hero && Physics.FirstOverlapSphereBelow(Transform.Position, step, hero.SceneObject, _isOwnersCollider, hitLayer) is not null)
        {
            Close();
        }
    }

    private bool IsOwnersCollider(Collider collider) => collider.GetComponentInParent<HeroController>() == OwnerHero;

    private void SetModelAngle(Vector3 euler)
    {
        if (model is not null)
        {
            model.Transform.LocalRotation = TransformTweens.FromEuler(euler);
        }
    }
}
