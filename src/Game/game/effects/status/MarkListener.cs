using game.effects.buffs;
using game.effects.status.mob;
using game.units;

namespace game.effects.status;

/// <summary>Waits on a mob's buff events for its mark's event: the mark's payload runs, then the mark leaves the mob.</summary>
public sealed class MarkListener : IBuff
{
    public readonly MobController mob;
    public readonly MobMarkEffect mark;

    public MarkListener(MobController mob, MobMarkEffect mark, BuffEventType eventType)
    {
        this.mob = mob;
        this.mark = mark;
        EventType = eventType;
    }

    public BuffEventType EventType { get; }

    public void TryTrigger()
    {
        mark.Trigger(mob);
        mob.RemoveMarkEffect(mark);
    }
}
