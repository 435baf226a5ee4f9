using game.effects;
using game.effects.buffs;
using game.effects.status;

namespace game.units;

/// <summary>
/// The mob's buffs and the event map its buffs and marks wait on: the add rule (a duplicate of an upgradable kind is
/// dropped, a stackable one gains a stack per trigger, any other is kept beside it), removal, and clearing, which also
/// ends the beneficial status effects; a hex keeps the rune buffs.
/// </summary>
public partial class MobController : IBuffHolder<MobBuff, MobController>, IBuffEventSource, IBuffUnit
{
    private static readonly StatusEffectType[] BeneficialTypes =
        [StatusEffectType.HealRegen, StatusEffectType.Immuneable, StatusEffectType.Haste, StatusEffectType.Growth];

    // Room for a mob's usual few buffs.
    private const int kBuffsRoom = 8;

    private readonly List<MobBuff> _buffs = new(kBuffsRoom);
    private readonly MobBuffEventMap _buffEvents = new();

    // The buffs a clearing removes, copied.
    [NonSerialized] private readonly List<MobBuff> _leavingBuffs = new(kBuffsRoom);

    public IReadOnlyList<MobBuff> Buffs => _buffs;

    public UnitType UnitType => UnitType.Mob;

    /// <summary>The key synergy effects are kept under: the object's instance id.</summary>
    public int UnitId => InstanceId;

    public virtual void AddBuff(MobBuff buff)
    {
        if (buff is null || _buffs.Contains(buff))
        {
            return;
        }
        var held = HeldOfClass(buff.GetType());
        if (held is { IsUpgradable: true })
        {
            return;
        }
        if (held is { IsStackable: true })
        {
            held.StackGain++;
            return;
        }
        _buffs.Add(buff);
        buff.Attach(this);
    }

    public virtual void RemoveBuff(MobBuff buff)
    {
        if (_buffs.Remove(buff))
        {
            buff.End();
        }
    }

    /// <summary>Takes every buff of exactly that class off the list without ending it.</summary>
    public void RemoveBuffsOfType<T>() where T : MobBuff => _buffs.RemoveAll(buff => buff.GetType() == typeof(T));

    /// <summary>Every buff ends, then the beneficial status effects (heal over time, immunity, haste, growth).</summary>
    public virtual void ClearBuffs()
    {
        if (_buffs.Count > 0)
        {
            RemoveBuffs(keepRunes: false);
            _buffs.Clear();
        }
        RemoveBeneficialEffects();
    }

    /// <summary>As <see cref="ClearBuffs"/>, but buffs from runes stay.</summary>
    public virtual void ClearNonRuneBuffs()
    {
        RemoveBuffs(keepRunes: true);
        RemoveBeneficialEffects();
    }

    // Removes the buffs held when it starts, in their order, walking a copy kept in the mob's own list; a removal that
    // clears the buffs again walks a range of its own after this one's.
    private void RemoveBuffs(bool keepRunes)
    {
        var start = _leavingBuffs.Count;
        _leavingBuffs.AddRange(_buffs);
        var end = _leavingBuffs.Count;
        for (var i = start; i < end; i++)
        {
            if (!keepRunes || _leavingBuffs[i].source != BuffSource.Rune)
            {
                RemoveBuff(_leavingBuffs[i]);
            }
        }
        _leavingBuffs.RemoveRange(start, end - start);
    }

    public virtual void AddEventBuff(IBuff buff) => _buffEvents.AddBuff(buff);

    public virtual void RemoveEventBuff(IBuff buff) => _buffEvents.Remove(buff);

    public virtual void FireBuffEvent(BuffEventType type) => _buffEvents.Raise(type);

    private void RemoveBeneficialEffects()
    {
        foreach (var type in BeneficialTypes)
        {
            RemoveEffectsOfType(type);
        }
    }

    /// <summary>The first buff held of exactly that class, if any.</summary>
    private MobBuff? HeldOfClass(Type type)
    {
        foreach (var held in _buffs)
        {
            if (held.GetType() == type)
            {
                return held;
            }
        }
        return null;
    }
}
