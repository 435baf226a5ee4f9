using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects.traps;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Battle;

/// <summary>
/// A started match whose main board lays traps and launches mobs with body colliders on its first road; its heroes
/// stand on the main board, and its traps are made on their own objects with a sphere and a box collider for their area.
/// </summary>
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
    public MobController Mob(float distance, float speed = 0, MovementType movement = MovementType.Walk, string tag = "Untagged") =>
        Mob<MobController>(distance, speed, movement, tag);

    /// <summary>A mob of the kind with a body collider on the first road; speed 0 stands still.</summary>
    public T Mob<T>(float distance, float speed = 0, MovementType movement = MovementType.Walk, string tag = "Untagged")
        where T : MobController, new()
    {
        var mob = new SceneObject(typeof(T).Name) { Tag = tag }.AddComponent<T>();
        var body = mob.AddComponent<SphereCollider>();
        body.radius = 0.3f;
        body.center = new Vector3(0, 0.3f, 0);
        mob.SetData(new MobData { maxHp = 1000, Speed = speed });
        Board.LaunchMob(mob, 0, distance);
        mob.MovementType = movement;
        return mob;
    }

    /// <summary>The world point at the distance along the first road.</summary>
    public Vector3 At(float distance) => Road.WorldPointAt(distance);

    /// <summary>A hero of the main board, in play, with a plain behaviour.</summary>
    public HeroController Hero(string name = "Hero") => Hero<DummyHeroBehaviour>(name);

    /// <summary>A hero of the main board, in play, with the behaviour.</summary>
    public HeroController Hero<TBehaviour>(string name = "Hero") where TBehaviour : BaseHeroBehaviour, new()
    {
        var hero = new SceneObject(name).AddComponent<HeroController>();
        hero.AddComponent<TBehaviour>();
        hero.side = Board;
        hero.Initialize(new HeroData { attackSpeed = 1, levelAttack = 10, star = 1 });
        hero.Activate();
        return hero;
    }

    /// <summary>A trap of the kind, not yet placed, whose area is a sphere of the radius and a box of that size.</summary>
    public T Trap<T>(float radius = 1) where T : BaseTrap, new()
    {
        var place = new SceneObject(typeof(T).Name);
        place.AddComponent<SphereCollider>().radius = radius;
        place.AddComponent<BoxCollider>().size = new Vector3(radius * 2, 2, radius * 2);
        return place.AddComponent<T>();
    }

    /// <summary>A physical hit of the amount that no mob's defense weakens.</summary>
    public static DamageInfo Hit(int amount) => new(amount, Math.Max(1, amount), DamageType.Physic, false, true, 0);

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
