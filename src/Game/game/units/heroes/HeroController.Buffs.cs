using Engine;
using game.effects;
using game.effects.buffs;
using game.heroes.gear;

namespace game.units.heroes;

/// <summary>
/// The hero's buffs and the event map its buffs wait on: the add rule (an upgradable kind already held goes up a
/// level, a stackable one gains a stack per trigger, any other is kept beside it), removal, clearing, the grade that
/// follows the star, the per-round reset, and the hit and kill notifications that fire the hero's buff events.
/// </summary>
public sealed partial class HeroController : IBuffHolder<HeroBuff, HeroController>, IBuffEventSource, IBuffUnit
{
    private readonly List<HeroBuff> _buffs = new();
    private readonly HeroBuffEventMap _buffEvents = new();
    private readonly List<CharacterBuff> _runeSideBuffs = new();

    // Copies of the buff list walked while buffs may come and go, kept so that a walk makes no garbage; a walk inside
    // another takes a copy of its own.
    [NonSerialized] private readonly Stack<List<HeroBuff>> _spareBuffCopies = new([new List<HeroBuff>(kBuffsAtOnce)]);

    private const int kBuffsAtOnce = 8;

    /// <summary>Raised with the hero when it leaves play; emptied afterwards.</summary>
    public HandlerList<HeroController> onDeactived = new(kDeactivationFollowers);

    // Room for the followers of the hero's leaving: the traps it has placed at once (feathers, clouds, saplings).
    private const int kDeactivationFollowers = 32;

    /// <summary>Raised with each buff event the hero fires, after the waiting buffs were tried.</summary>
    public Action<BuffEventType> onBuffEvent = static _ => { };

    public void AddBuff(HeroBuff buff)
    {
        if (buff is null || _buffs.Contains(buff))
        {
            return;
        }
        var held = HeldOfClass(buff.GetType());
        if (held is { IsUpgradable: true })
        {
            held.SetLevel(held.Level + 1);
            return;
        }
        if (held is { IsStackable: true })
        {
            held.StackGain++;
            return;
        }
        _buffs.Add(buff);
        buff.Grade = data.star;
        buff.Attach(this);
    }

    public void RemoveBuff(HeroBuff buff)
    {
        if (_buffs.Remove(buff))
        {
            buff.End();
        }
    }

    /// <summary>The event map is emptied first, then every buff is removed and ended.</summary>
    public void ClearBuffs()
    {
        _buffEvents.Clear();
        var copy = CopyBuffs();
        foreach (var buff in copy)
        {
            RemoveBuff(buff);
        }
        ReturnBuffCopy(copy);
        _buffs.Clear();
    }

    public UnitType UnitType => UnitType.Hero;

    /// <summary>The key synergy effects are kept under: the object's instance id.</summary>
    public int UnitId => InstanceId;

    public List<HeroBuff> GetBuffs() => _buffs.ToList();

    public bool HasBuff<T>() where T : HeroBuff => _buffs.Exists(buff => buff.GetType() == typeof(T));

    public List<T> GetBuffsOfType<T>() where T : HeroBuff => _buffs.Where(buff => buff.GetType() == typeof(T)).Cast<T>().ToList();

    public void AddEventBuff(IBuff buff) => _buffEvents.AddBuff(buff);

    public void RemoveEventBuff(IBuff buff) => _buffEvents.Remove(buff);

    public void FireBuffEvent(BuffEventType type)
    {
        _buffEvents.Raise(type);
        onBuffEvent(type);
    }

    /// <summary>At a round change: no mana, the per-round buffs reset, then the behaviour's round hook.</summary>
    public void ResetForNewRound()
    {
        EmptyMana();
        var copy = CopyBuffs();
        foreach (var buff in copy)
        {
            if (buff.ResetTerm == BuffResetTerm.Round)
            {
                buff.Reset();
            }
        }
        ReturnBuffCopy(copy);
        Behaviour.OnRoundReset();
    }

    /// <summary>A normal-attack bullet of the hero hit the mob.</summary>
    public void OnBulletHitMob(MobController mob)
    {
        Behaviour.OnHitMob(mob);
        FireBuffEvent(BuffEventType.HitTarget);
    }

    /// <summary>An additional shot of the hero hit the mob.</summary>
    public void OnAdditionShotHitMob(MobController mob)
    {
        Behaviour.OnAdditionShotHitMob(mob);
        FireBuffEvent(BuffEventType.HitTarget);
    }

    public void OnMobKilled(MobController mob)
    {
        Behaviour.OnKillMob(mob);
        FireBuffEvent(BuffEventType.KillMob);
    }

    /// <summary>
    /// The three equipped runes in order (id 0 skipped): each hero effect becomes a passive hero buff with the rune's
    /// conditions, each side effect a side buff of this hero added to the side until the hero leaves play.
    /// </summary>
    public void ApplyRunes()
    {
        ApplyRune(data.rune1);
        ApplyRune(data.rune2);
        ApplyRune(data.rune3);
    }

    private void ApplyRune(int id)
    {
        if (id == 0)
        {
            return;
        }
        var rune = RuneDetail.Find(id);
        foreach (var effect in rune.EffectsFor(UnitType.Hero))
        {
            if (HeroBuffFactory.Create(effect, isPassive: true, rune.Conditions) is { } buff)
            {
                AddBuff(buff);
            }
        }
        if (side is null)
        {
            return;
        }
        foreach (var effect in rune.EffectsFor(UnitType.Character))
        {
            if (CharacterBuffFactory.CreateForHero(this, effect) is { } buff)
            {
                _runeSideBuffs.Add(buff);
                side.AddSideBuff(buff);
            }
        }
    }

    private void RemoveRuneSideBuffs()
    {
        foreach (var buff in _runeSideBuffs)
        {
            side?.RemoveSideBuff(buff);
        }
        _runeSideBuffs.Clear();
    }

    private void SetBuffGrades(int grade)
    {
        foreach (var buff in _buffs)
        {
            buff.Grade = grade;
        }
    }

    private List<HeroBuff> CopyBuffs()
    {
        var copy = _spareBuffCopies.Count > 0 ? _spareBuffCopies.Pop() : new List<HeroBuff>(_buffs.Count);
        copy.AddRange(_buffs);
        return copy;
    }

    private void ReturnBuffCopy(List<HeroBuff> copy)
    {
        copy.Clear();
        _spareBuffCopies.Push(copy);
    }

    /// <summary>The first buff held of exactly that class, if any.</summary>
    private HeroBuff? HeldOfClass(Type type)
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
