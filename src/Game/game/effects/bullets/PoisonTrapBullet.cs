using game.effects.traps;

namespace game.effects.bullets;

/// <summary>A bullet that lays its damage-over-time pool where it lands.</summary>
public sealed class PoisonTrapBullet : TrapBullet
{
    public BaseDamageOverTimeTrap? trap;

    public override BaseTrap? TrapTemplate() => trap;
}
