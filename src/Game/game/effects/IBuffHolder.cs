namespace game.effects;

/// <summary>A unit that buffs of one kind attach to.</summary>
public interface IBuffHolder<TBuff, TOwner>
{
    void AddBuff(TBuff buff);

    void RemoveBuff(TBuff buff);
}
