/*
 * Side buffs are kept in a list that pairs a successful add with Attach and a successful removal
 * with End, while event buffs go straight to a separate map that FireBuffEvent raises.
 */
using game.effects;
using game.effects.buffs;

namespace game.battle.board;

/// <summary>The side-wide buffs: each held once and attached to the side; the side's event map fires KillMob when one of its mobs is killed.</summary>
public partial class CharacterController : IBuffHolder<CharacterBuff, CharacterController>, IBuffEventSource
{
    private readonly List<CharacterBuff> _sideBuffs = new();
    private readonly CharacterBuffEventMap _buffEvents = new();

    public IReadOnlyList<CharacterBuff> SideBuffs => _sideBuffs;

    public void AddSideBuff(CharacterBuff buff)
    {
        if (buff is null || _sideBuffs.Contains(buff))
        {
            return;
        }
        _sideBuffs.Add(buff);
        // Runs after the add, so SideBuffs already contains the buff while it attaches.
        buff.Attach(this);
    }

    public void RemoveSideBuff(CharacterBuff buff)
    {
        // Remove is false for a buff not held, so a repeated removal, even one made from inside
        // End, does not end it twice.
        if (_sideBuffs.Remove(buff))
        {
            buff.End();
        }
    }

    void IBuffHolder<CharacterBuff, CharacterController>.AddBuff(CharacterBuff buff) => AddSideBuff(buff);

    void IBuffHolder<CharacterBuff, CharacterController>.RemoveBuff(CharacterBuff buff) => RemoveSideBuff(buff);

    public void AddEventBuff(IBuff buff) => _buffEvents.AddBuff(buff);

    public void RemoveEventBuff(IBuff buff) => _buffEvents.Remove(buff);

    public void FireBuffEvent(BuffEventType type) => _buffEvents.Raise(type);
}
