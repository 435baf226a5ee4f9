using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>A started match whose main board lays traps and launches mobs with body colliders on its first road.</summary>
public sealed class TrapFixture : IDisposable
{
    public TrapFixture()
    {
        Battle.StartMatch();
    }

    public BattleFixture Battle { get; } = new();

    public HeadlessHost Host => Battle.Host;

    public CharacterController Board => Battle.Main;

    public Spline Road => Board.splines[0];

    /// <summary>A mob with a body collider on the first road; speed 0 stands still.</summary>
    public MobController Mob(float distance, float speed = 0, MovementType movement = MovementType.Walk, string tag = "Untagged")
    {
        var mob = new SceneObject("Mob") { Tag = tag }.AddComponent<MobController>();
        var body = mob.AddComponent<SphereCollider>();
        body.radius = 0.3f;
        body.center = new Vector3(0, 0.3f, 0);
        mob.SetData(new MobData { maxHp = 1000, Speed = speed });
        Board.LaunchMob(mob, 0, distance);
        mob.MovementType = movement;
        return mob;
    }

    /// <summary>An obstacle of a unit box laid by the board on its first road.</summary>
    public Obstacle Obstacle(float distance, float hold = 1, float lifetime = 0)
    {
        var place = new SceneObject("Obstacle");
        place.AddComponent<BoxCollider>();
        var obstacle = place.AddComponent<Obstacle>();
        obstacle.HoldTime = hold;
        obstacle.ActivateForSide(Board, Road.WorldPointAt(distance), Quaternion.Identity, lifetime);
        return obstacle;
    }

    public void Dispose() => Battle.Dispose();
}
