using System.Numerics;
using game.effects.traps;

namespace game.effects.bullets;

/// <summary>
/// A seed lobbed onto the road that becomes a sapling: facing <see cref="Forward"/>, reaching <see cref="TrapRadius"/>
/// (the radius of its area collider), chasing at <see cref="MoveSpeed"/>, bursting on at most <see cref="MaxTargets"/>
/// mobs with the seed's damage, in the special-event look when <see cref="SpecialEvent"/> is set.
/// </summary>
public sealed class SaplingBullet : TrapBullet
{
    public SaplingTrap? saplingTrap;

    /// <summary>The unit direction from the hero to the target.</summary>
    public Vector3 Forward { get; set; }

    public float TrapRadius { get; set; }

    public float MoveSpeed { get; set; }

    public int MaxTargets { get; set; }

    public bool SpecialEvent { get; set; }

    public override BaseTrap? TrapTemplate() => saplingTrap;

    protected override BaseTrap? SpawnTrap()
    {
        var laid = base.SpawnTrap();
        if (laid is SaplingTrap sapling)
        {
            sapling.SpecialEvent = SpecialEvent;
            sapling.FaceAlong(Forward);
            sapling.Sphere.radius = TrapRadius;
            sapling.MoveSpeed = MoveSpeed;
            sapling.damageInfo = damageInfo;
            sapling.MaxTargets = MaxTargets;
        }
        return laid;
    }
}
