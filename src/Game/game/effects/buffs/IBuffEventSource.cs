namespace game.effects.buffs;

/// <summary>A unit whose events trigger the buffs waiting on it.</summary>
public interface IBuffEventSource
{
    void AddEventBuff(IBuff buff);

    void RemoveEventBuff(IBuff buff);

    void FireBuffEvent(BuffEventType type);
}
