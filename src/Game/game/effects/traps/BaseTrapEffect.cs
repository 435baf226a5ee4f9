using Engine;
using game.battle.board;
using game.units;
using game.units.heroes;

namespace game.effects.traps;

/// <summary>Behaviour beside a trap on its object: while enabled it follows the trap's opening, hits and close.</summary>
public class BaseTrapEffect : Component
{
    private BaseTrap? _trap;

    /// <summary>The trap on the same object, looked up once.</summary>
    public BaseTrap? Trap => _trap ??= GetComponent<BaseTrap>();

    public HeroController? OwnerHero => Trap?.OwnerHero;

    public CharacterController? Side => Trap?.Side;

    protected override void OnEnable()
    {
        if (Trap is { } trap)
        {
            trap.onDamageUniqueTarget += OnDamageUniqueTarget;
            trap.onDamageTarget += OnDamageTarget;
            trap.onClosed += OnTrapClosed;
            trap.onOpened += OnTrapOpened;
        }
    }

    protected override void OnDisable()
    {
        if (Trap is { } trap)
        {
            trap.onDamageUniqueTarget -= OnDamageUniqueTarget;
            trap.onDamageTarget -= OnDamageTarget;
            trap.onClosed -= OnTrapClosed;
            trap.onOpened -= OnTrapOpened;
        }
    }

    /// <summary>The first hit of the mob by the trap since it opened.</summary>
    protected virtual void OnDamageUniqueTarget(BaseTrap trap, MobController mob)
    {
    }

    protected virtual void OnTrapClosed(BaseTrap trap)
    {
    }

    /// <summary>Every hit of a mob by the trap.</summary>
    protected virtual void OnDamageTarget(BaseTrap trap, MobController mob)
    {
    }

    protected virtual void OnTrapOpened(BaseTrap trap)
    {
    }
}
