using System.Numerics;
using Engine;
using game.effects.traps;
using game.units.heroes;

namespace game.effects.bullets;

/// <summary>
/// A tornado that rolls from the hero's feet to a road point along a low arc and leaves a slowing area there with its
/// <see cref="SlowValue"/>. A collider bearing the blocker tag inside its box on the way makes it vanish: it never
/// lands and lays nothing.
/// </summary>
public sealed class TornadoSlowBullet : TrapBullet
{
    public TornadoSlowTrap? trap;

    /// <summary>The layers of the colliders that can stop it.</summary>
    public int hitLayer = Physics.AllLayers;

    private readonly List<Collider> _inBox = new();
    private BoxCollider? _box;
    private readonly Action _checkBlocked;

    /// <summary>The handler is made with the bullet rather than at its first use.</summary>
    public TornadoSlowBullet() => _checkBlocked = CheckBlocked;

    /// <summary>The strength of the slow handed to the area.</summary>
    public float SlowValue { get; set; }

    public BoxCollider BoxCollider => _box ??= GetComponent<BoxCollider>()
        ?? throw new InvalidOperationException($"Tornado {Name} has no box collider.");

    public override BaseTrap? TrapTemplate() => trap;

    /// <summary>Rolls to the point at that distance along the lane of the side the hero attacks.</summary>
    public void Launch(HeroController hero, int lane, float distance, float trapLifetime)
    {
        var side = hero.AttackedSide ?? throw new InvalidOperationException($"Hero {hero.Name} attacks no side.");
        LaunchToPoint(hero, side.SplinePoint(lane, distance), trapLifetime);
    }

    public void LaunchToPoint(HeroController hero, Vector3 position, float trapLifetime)
    {
        Prepare(hero, position, damageInfo, trapLifetime);
        Transform.Position = hero.bottom?.Position ?? hero.Transform.Position;
        var roll = Transform.RecycledJump(position, jumpPower, jumpDuration).SetEase(Ease.Linear);
        roll.OnUpdate(_checkBlocked);
        Fly(roll);
    }

    /// <summary>A blocker inside the box ends the tornado where it is.</summary>
    public void CheckBlocked()
    {
        var center = Transform.Position + BoxCollider.center;
        foreach (var collider in Physics.OverlapBox(center, BoxCollider.size * 0.5f, Transform.Rotation, _inBox, hitLayer))
        {
            if (collider.SceneObject.Tag == Missle.kBlockerTag)
            {
                StopFlight();
                SceneObject.SetActive(false);
                return;
            }
        }
    }

    protected override BaseTrap? SpawnTrap()
    {
        var laid = base.SpawnTrap();
        if (laid is TornadoSlowTrap area)
        {
            area.SlowValue = SlowValue;
        }
        return laid;
    }
}
