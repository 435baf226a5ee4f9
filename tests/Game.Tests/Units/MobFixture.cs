using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.units;
using game.units;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Units;

/// <summary>A started match whose main board launches mobs on its first road; the board's rolls and every popup are scripted and recorded.</summary>
public sealed class MobFixture : IDisposable
{
    public MobFixture()
    {
        Battle.StartMatch();
        Board.UseRandom(Rolls);
        GameBroker.onUnitStateUpdated += (_, popup) => Popups.Add(popup);
    }

    public BattleFixture Battle { get; } = new();

    public CharacterController Board => Battle.Main;

    public FloatRolls Rolls { get; } = new();

    public List<StateUpdateData> Popups { get; } = new();

    public MobController Launch(MobData data, float distance = 0)
    {
        var mob = new SceneObject("Mob").AddComponent<MobController>();
        mob.SetData(data);
        Board.LaunchMob(mob, 0, distance);
        return mob;
    }

    public MobController Launch(long maxHp, float speed = 0) => Launch(new MobData { maxHp = maxHp, Speed = speed });

    /// <summary>A physical hit from the main board.</summary>
    public static DamageInfo Hit(int amount, int power = 100, DamageType type = DamageType.Physic, bool critical = false, float penetration = 0) =>
        new(amount, power, type, critical, true, penetration);

    public void Dispose() => Battle.Dispose();

    /// <summary>Float draws answered from a queue (0.5 when it is empty); integer draws give their minimum.</summary>
    public sealed class FloatRolls : IRandomSource
    {
        public Queue<float> Next { get; } = new();

        public int Range(int min, int maxExclusive) => min;

        public float Range(float min, float max) => Next.Count > 0 ? Next.Dequeue() : 0.5f;
    }
}
