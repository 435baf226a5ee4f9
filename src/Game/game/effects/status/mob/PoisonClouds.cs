using game.battle.board;
using game.units;
using game.units.heroes;

namespace game.effects.status.mob;

/// <summary>
/// A world's mobs marked for a poison cloud where they die, and the cloud order of each mob that carried a poison
/// since it came into play; an ended order serves a later mob.
/// </summary>
public sealed class PoisonClouds
{
    // Room for the mobs a world's boards usually hold at once.
    private readonly HashSet<int> _marked = new(kMobsRoom);
    private readonly Dictionary<MobController, PoisonCloudOrder> _orders = new(kMobsRoom);
    private const int kMobsRoom = 64;
    private readonly Stack<PoisonCloudOrder> _spares = new();

    public IReadOnlyCollection<int> Marked => _marked;

    /// <summary>The mob is marked, and the poison orders its cloud unless an earlier one since it came into play did.</summary>
    public void Mark(MobController mob, MobPoisonEffect poison, HeroController? owner, CharacterController? side)
    {
        _marked.Add(mob.InstanceId);
        if (_orders.ContainsKey(mob))
        {
            return;
        }
        var order = _spares.Count > 0 ? _spares.Pop() : new PoisonCloudOrder(this);
        _orders[mob] = order;
        order.Start(mob, poison, owner, side);
    }

    /// <summary>Takes the mob's mark off; whether it had one.</summary>
    public bool Unmark(MobController mob) => _marked.Remove(mob.InstanceId);

    /// <summary>No mob is marked.</summary>
    public void ClearMarks() => _marked.Clear();

    public void Ended(MobController mob, PoisonCloudOrder order)
    {
        _orders.Remove(mob);
        _spares.Push(order);
    }
}
