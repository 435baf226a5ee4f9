using Engine;
using game.effects.status;
using game.effects.status.hero;
using game.network.client;

namespace game.units.heroes;

/// <summary>
/// The hero's status effects, one list per kind, with the merge rule for a kind already present, and the four ability
/// flags the effects switch (attack, cast, confused, blind) plus the mana-regeneration pause. Online, the flags are
/// decided on the local player's side and mirrored to the other peer.
/// </summary>
public sealed partial class HeroController
{
    public const string SetCanAttackRPCName = nameof(SetCanAttackRPC);
    public const string SetCanCastSkillRPCName = nameof(SetCanCastSkillRPC);
    public const string SetConfuseRPCName = nameof(SetConfuseRPC);
    public const string SetBlindRPCName = nameof(SetBlindRPC);

    public bool canCastSkill = true;
    public bool isConfused;
    public bool manaRegenPaused;
    public Transform? effectPoint;

    private const int kKindsAtOnce = 4;

    // Room for the kinds a unit carries at once, made with the unit rather than on its first effect.
    [NonSerialized] private readonly Dictionary<StatusEffectType, List<HeroStatusEffect>> _statusEffects = new(kKindsAtOnce);

    // Room for the effects of one kind a hero carries at once.
    private const int kEffectsOfAKind = 4;

    // Lists of kinds that left the table and copies of the table's effects, made with the hero and kept so that
    // effects coming and going make no garbage.
    [NonSerialized] private readonly Stack<List<HeroStatusEffect>> _spareKinds = SpareLists.Made<HeroStatusEffect>(kKindsAtOnce, kEffectsOfAKind);
    [NonSerialized] private readonly Stack<List<HeroStatusEffect>> _spareCopies = SpareLists.Made<HeroStatusEffect>(1, kKindsAtOnce * kEffectsOfAKind);

    /// <summary>Every running effect, kind by kind in the order the kinds arrived.</summary>
    public IReadOnlyList<HeroStatusEffect> StatusEffects => _statusEffects.Values.SelectMany(list => list).ToList();

    public Transform EffectPoint => effectPoint ?? Transform;

    private BattleAuthority Authority => BattleAuthority.Current;

    /// <summary>
    /// The merge rule: refused, stacked, dropped for a running effect that lasts at least as long, or taking its place
    /// without a start hook (with the running one's visual, or, keeping its own, showing it and returning the other).
    /// </summary>
    public void AddStatusEffect(HeroStatusEffect effect)
    {
        if (!effect.CanApply(this))
        {
            effect.Release();
            return;
        }
        var type = effect.Type;
        if (effect.OverridePolicy == StatusOverridePolicy.Stackable)
        {
            if (!_statusEffects.TryGetValue(type, out var stack))
            {
                _statusEffects[type] = stack = NewKind();
            }
            if (stack.Count == 0)
            {
                effect.ShowVfx(this);
            }
            else if (!effect.keepOwnVfx)
            {
                effect.vfx = stack[0].vfx;
            }
            stack.Add(effect);
            effect.Apply(this);
            return;
        }
        if (_statusEffects.TryGetValue(type, out var list) && list.Count > 0)
        {
            Replace(list, list[0], effect);
            return;
        }
        effect.ShowVfx(this);
        effect.Apply(this);
        var kind = NewKind();
        kind.Add(effect);
        _statusEffects[type] = kind;
    }

    /// <summary>Takes the effect out of its kind (the last one returns the shared visual) and ends it; an effect not in the table changes nothing.</summary>
    public void RemoveStatusEffect(HeroStatusEffect effect)
    {
        if (!effect.Exists)
        {
            Log.Error($"Hero {Name} was asked to remove a {effect.Type} effect that was never applied.");
            return;
        }
        if (!_statusEffects.TryGetValue(effect.Type, out var list) || !list.Remove(effect))
        {
            return;
        }
        if (list.Count == 0)
        {
            effect.ReturnVisual();
            _statusEffects.Remove(effect.Type);
            _spareKinds.Push(list);
        }
        effect.Remove();
        effect.Release();
    }

    public void RemoveStatusEffectsOfType(StatusEffectType type)
    {
        if (_statusEffects.TryGetValue(type, out var list))
        {
            RemoveStatusEffects(list);
        }
    }

    public void RemoveStatusEffects(IEnumerable<HeroStatusEffect> effects)
    {
        var copy = NewCopy();
        copy.AddRange(effects);
        RemoveAll(copy);
    }

    /// <summary>Every running effect ends, kind by kind in the order the kinds arrived.</summary>
    public void ClearStatusEffects()
    {
        if (_statusEffects.Count == 0)
        {
            return;
        }
        var copy = NewCopy();
        foreach (var (_, list) in _statusEffects)
        {
            copy.AddRange(list);
        }
        RemoveAll(copy);
    }

    public HeroStatusEffect? GetStatusEffect(StatusEffectType type) =>
        _statusEffects.TryGetValue(type, out var list) && list.Count > 0 ? list[0] : null;

    public bool HasStatusEffect(StatusEffectType type) => _statusEffects.ContainsKey(type);

    /// <summary>Attacks stay off while a disarm or stun runs.</summary>
    public void UpdateCanAttack(bool value)
    {
        var allowed = value && !HasStatusEffect(StatusEffectType.Disarm) && !HasStatusEffect(StatusEffectType.Stun);
        if (allowed != canAttack)
        {
            SetCanAttackRPC(allowed, false);
        }
    }

    /// <summary>Skills stay off while a silence or stun runs.</summary>
    public void UpdateCanCastSkill(bool value)
    {
        var allowed = value && !HasStatusEffect(StatusEffectType.Silence) && !HasStatusEffect(StatusEffectType.Stun);
        if (allowed != canCastSkill)
        {
            SetCanCastSkillRPC(allowed, false);
        }
    }

    public void SetConfused(bool value)
    {
        var confused = value && !HasStatusEffect(StatusEffectType.Confuse);
        if (confused != isConfused)
        {
            SetConfuseRPC(confused, false);
        }
    }

    public void SetBlind(bool value)
    {
        if (value != isBlind)
        {
            SetBlindRPC(value, false);
        }
    }

    public void SetManaRegenPaused(bool paused) => manaRegenPaused = paused;

    [RemoteCall]
    public void SetCanAttackRPC(bool value, bool localOnly)
    {
        if (SendsFlag(localOnly, SetCanAttackRPCName, value))
        {
            canAttack = value;
        }
    }

    [RemoteCall]
    public void SetCanCastSkillRPC(bool value, bool localOnly)
    {
        if (SendsFlag(localOnly, SetCanCastSkillRPCName, value))
        {
            canCastSkill = value;
        }
    }

    /// <summary>The end of a confusion also clears the target.</summary>
    [RemoteCall]
    public void SetConfuseRPC(bool value, bool localOnly)
    {
        if (!SendsFlag(localOnly, SetConfuseRPCName, value))
        {
            return;
        }
        isConfused = value;
        if (!value)
        {
            SetTarget(null);
        }
    }

    [RemoteCall]
    public void SetBlindRPC(bool value, bool localOnly)
    {
        if (SendsFlag(localOnly, SetBlindRPCName, value))
        {
            isBlind = value;
        }
    }

    /// <summary>Adds to the three parts of the attack-speed bonus and refreshes the speed.</summary>
    public void ChangeAttackSpeed(float reduction = 0, float resist = 0, float percent = 0)
    {
        data.attackSpeedBonus.reduction += reduction;
        data.attackSpeedSuppression += resist;
        data.attackSpeedBonus.percent += percent;
        UpdateAttackSpeed();
    }

    public void ChangeAttackDamage(int flat, float percent)
    {
        data.attackBonus.flat += flat;
        data.attackBonus.percent += percent;
    }

    private List<HeroStatusEffect> NewKind() => _spareKinds.Count > 0 ? _spareKinds.Pop() : new List<HeroStatusEffect>(kEffectsOfAKind);

    private List<HeroStatusEffect> NewCopy() => _spareCopies.Count > 0 ? _spareCopies.Pop() : new List<HeroStatusEffect>();

    /// <summary>Removes the copied effects one by one (a removal may change the table), then keeps the copy.</summary>
    private void RemoveAll(List<HeroStatusEffect> copy)
    {
        for (var i = 0; i < copy.Count; i++)
        {
            RemoveStatusEffect(copy[i]);
        }
        copy.Clear();
        _spareCopies.Push(copy);
    }

    private void Replace(List<HeroStatusEffect> list, HeroStatusEffect running, HeroStatusEffect effect)
    {
        if (running.OverridePolicy == StatusOverridePolicy.CanNotOverrided)
        {
            effect.Release();
            return;
        }
        if (running.Duration > 0 && running.EndTime >= Time.Now + effect.Duration)
        {
            effect.Release();
            return;
        }
        if (!effect.keepOwnVfx)
        {
            effect.vfx = running.vfx;
        }
        else
        {
            running.ReturnVisual();
            effect.ShowVfx(this);
        }
        effect.TakeStateOf(running);
        running.KillTween();
        if (running.Duration == 0)
        {
            effect.ResetTimer();
        }
        list[0] = effect;
        effect.Attach(this);
        running.Release();
    }

    /// <summary>
    /// Online, a flag change made here applies and is sent only on the local player's side (elsewhere nothing
    /// happens); a received one applies. Offline every change applies.
    /// </summary>
    private bool SendsFlag(bool localOnly, string call, bool value)
    {
        if (localOnly || !Authority.IsOnline(side))
        {
            return true;
        }
        if (side is not { isMC: true })
        {
            return false;
        }
        Authority.Send(viewId, call, value);
        return true;
    }
}
