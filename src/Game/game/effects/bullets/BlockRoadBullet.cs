using System.Numerics;
using game.battle.board;
using game.effects.traps;

namespace game.effects.bullets;

/// <summary>A pillar dropped onto the road (<see cref="TrapBullet.LaunchAndDrop"/>) that becomes an obstacle standing <see cref="HoldTime"/> seconds after it first blocks a mob.</summary>
public sealed class BlockRoadBullet : TrapBullet
{
    public Obstacle? obstacleSample;

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float HoldTime { get; set; }

    public Vector3 DisplayScale { get; set; } = Vector3.One;

    public override BaseTrap? TrapTemplate() => obstacleSample;

    protected override BaseTrap? SpawnTrap()
    {
        var laid = base.SpawnTrap();
        if (laid is Obstacle obstacle)
        {
            obstacle.HoldTime = HoldTime;
            obstacle.Transform.Rotation = Rotation;
            obstacle.SetDisplayScale(DisplayScale);
        }
        return laid;
    }
}
