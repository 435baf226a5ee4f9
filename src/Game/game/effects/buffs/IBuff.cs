namespace game.effects.buffs;

/// <summary>Something an event map holds and tries when its event fires: a buff, or the listener of a mob mark.</summary>
public interface IBuff
{
    BuffEventType EventType { get; }

    void TryTrigger();
}
