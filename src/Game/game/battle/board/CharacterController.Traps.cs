using game.effects.status.mob;
using game.effects.traps;
using game.units.behaviours.lonah;

namespace game.battle.board;

/// <summary>The side's live traps: a trap joins the list when it is placed and leaves it when it closes.</summary>
public partial class CharacterController
{
    private readonly List<BaseTrap> traps = new();

    public IReadOnlyList<BaseTrap> Traps => traps;

    internal void AddTrap(BaseTrap trap)
    {
        if (!traps.Contains(trap))
        {
            traps.Add(trap);
        }
    }

    internal void RemoveTrap(BaseTrap trap) => traps.Remove(trap);

    /// <summary>A new match starts without the world's records of mobs held by silence fields, pulled by portals or marked to lay a poison cloud.</summary>
    private static void ForgetTrapRecords()
    {
        SilenceTrap.ClearHoldCounts();
        TeleportTrap.ClearTeleportingMobs();
        MobPoisonEffect.ClearPoisonedMobs();
        LonahTrap.ClearMobTrapCounts();
    }

    /// <summary>Every trap's object is deactivated and the list emptied.</summary>
    private void ClearTraps()
    {
        foreach (var trap in traps.ToList())
        {
            trap.SceneObject.SetActive(false);
        }
        traps.Clear();
    }
}
