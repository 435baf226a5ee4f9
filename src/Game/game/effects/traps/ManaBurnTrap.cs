using Engine;
using game.units;
using game.units.mobs;

namespace game.effects.traps;

/// <summary>
/// A mana burn field: each walking mob that enters burns <see cref="BurnFraction"/> of its current mana (rounded) once;
/// a mob that walks out and back in burns again.
/// </summary>
public sealed class ManaBurnTrap : BaseTrap
{
    private readonly List<MobController> burnedMobs = new();
    private readonly Action<MobController> _forgetMob;

    /// <summary>The handler is made with the trap rather than at its first use.</summary>
    public ManaBurnTrap() => _forgetMob = ForgetMob;

    /// <summary>The share of its mana an entering mob burns; set by the laying skill.</summary>
    public float BurnFraction { get; set; }

    public override void Close()
    {
        base.Close();
        burnedMobs.Clear();
    }

    protected override List<Collider> FindColliders() => CollidersInSphere();

    protected override void WatchMobDisappear(MobController mob)
    {
        if (mob.MovementType == MovementType.Fly)
        {
            return;
        }
        base.WatchMobDisappear(mob);
        if (burnedMobs.Contains(mob))
        {
            return;
        }
        mob.BurnMana((int)Math.Round(BurnFraction * mob.Mana, MidpointRounding.ToEven));
        burnedMobs.Add(mob);
        mob.onDisappeared += _forgetMob;
    }

    protected override void StopTrackingMob(MobController mob)
    {
        base.StopTrackingMob(mob);
        ForgetMob(mob);
    }

    private void ForgetMob(MobController mob)
    {
        mob.onDisappeared -= _forgetMob;
        burnedMobs.Remove(mob);
    }
}
