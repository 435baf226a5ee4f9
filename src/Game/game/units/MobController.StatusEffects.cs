using Engine;
using game.effects.status;
using game.effects.status.mob;

namespace game.units;

/// <summary>
/// The mob's status effects, one list per kind, with the mob form of the merge rule (one stack per source, restart on
/// re-application), removal, cleansing, the queries other code asks, its shield effects in absorbing order and its
/// tenacity, which weakens slows.
/// </summary>
public partial class MobController
{
    private static readonly StatusEffectType[] ImmobilizingTypes =
        [StatusEffectType.Stun, StatusEffectType.Airborne, StatusEffectType.Rooted, StatusEffectType.Swallow];

    private static readonly StatusEffectType[] ImmunityBypassTypes = [StatusEffectType.SlowCantResovle, StatusEffectType.DeadByPoison];

    private static readonly StatusEffectType[] SkillBlockingTypes = [StatusEffectType.Stun, StatusEffectType.Airborne, StatusEffectType.Swallow];

    private const int kKindsAtOnce = 4;

    // Room for the effects of one kind a mob carries at once (stacked slows and burns from several heroes).
    private const int kEffectsOfAKind = 4;

    // Room for the kinds a unit carries at once, made with the unit rather than on its first effect.
    [NonSerialized] private readonly Dictionary<StatusEffectType, List<MobStatusEffect>> _statusEffects = new(kKindsAtOnce);

    // Emptied kind lists for the next kind that starts (the mob is made with one for each kind it carries at once),
    // and copies walked while effects are removed (a removal may remove more, so each walk takes a copy of its own).
    [NonSerialized] private readonly Stack<List<MobStatusEffect>> _spareKinds = SpareLists.Made<MobStatusEffect>(kKindsAtOnce, kEffectsOfAKind);
    [NonSerialized] private readonly Stack<List<MobStatusEffect>> _spareCopies = SpareLists.Made<MobStatusEffect>(1, kKindsAtOnce * kEffectsOfAKind);
    [NonSerialized] private readonly Stack<List<StatusEffectType>> _spareKindCopies = SpareLists.Made<StatusEffectType>(1, kKindsAtOnce * 2);
    [NonSerialized] private readonly List<MobShieldEffect> _shieldEffects = new(kEffectsOfAKind);
    [NonSerialized] private readonly List<MobMagicShieldEffect> _magicShieldEffects = new(kEffectsOfAKind);
    private readonly Action<MobShieldEffect> _removeShieldEffect;
    private readonly Action<MobMagicShieldEffect> _removeMagicShieldEffect;

    /// <summary>Sum of the running tenacity amounts.</summary>
    public float tenacity;

    /// <summary>1 - tenacity: the share of a slow that lands.</summary>
    public float TenacityFactor => 1 - tenacity;

    public IReadOnlyList<MobShieldEffect> ShieldEffects => _shieldEffects;

    public IReadOnlyList<MobMagicShieldEffect> MagicShieldEffects => _magicShieldEffects;

    public static bool BypassesImmunity(StatusEffectType type) => ImmunityBypassTypes.Contains(type);

    /// <summary>Whether the mob takes an effect of that kind at all; bosses refuse some.</summary>
    public virtual bool AcceptsStatusEffect(MobStatusEffect effect) => true;

    public void AddStatusEffect(MobStatusEffect effect)
    {
        if (!AcceptsStatusEffect(effect) || !effect.CanApply(this))
        {
            effect.Release();
            return;
        }
        var type = effect.Type;
        if (effect.OverridePolicy == StatusOverridePolicy.Stackable)
        {
            AddToStack(effect);
            return;
        }
        if (!_statusEffects.TryGetValue(type, out var list) || list.Count == 0)
        {
            effect.ShowVfx(this);
            effect.Apply(this);
            var kind = NewKind();
            kind.Add(effect);
            _statusEffects[type] = kind;
            return;
        }
        var running = list[0];
        if (effect.OverridePolicy == StatusOverridePolicy.CanNotOverrided)
        {
            effect.Release();
            return;
        }
        if (running.restartOnReapply)
        {
            running.Restart(effect.Duration);
            effect.Release();
            return;
        }
        if (running.Duration > 0 && running.EndTime >= Time.Now + effect.Duration)
        {
            effect.Release();
            return;
        }
        TakePlace(list, running, effect);
        list[0] = effect;
        effect.Attach(this);
    }

    /// <summary>
    /// Takes the effect out of its kind (the last one releases the shared visual and unregisters the kind) and ends it;
    /// an effect not in the table changes nothing. A shield effect also leaves its shield list, so one that ends by
    /// its timer takes no turn in the absorbing order; a mark leaves through <see cref="RemoveMarkEffect"/>.
    /// </summary>
    public void RemoveEffect(MobStatusEffect effect)
    {
        if (!effect.IsValid)
        {
            Log.Error($"Mob {SceneObject.Name} was asked to remove a {effect.Type} effect that was never applied.");
            return;
        }
        if (effect is MobMarkEffect mark)
        {
            RemoveMarkEffect(mark);
            return;
        }
        LeaveShieldLists(effect);
        if (!_statusEffects.TryGetValue(effect.Type, out var list) || !list.Remove(effect))
        {
            return;
        }
        if (list.Count == 0)
        {
            effect.ReleaseVfx();
            _statusEffects.Remove(effect.Type);
            _spareKinds.Push(list);
        }
        effect.Remove();
        effect.Release();
    }

    public void RemoveEffectsOfType(StatusEffectType type)
    {
        if (!_statusEffects.TryGetValue(type, out var list))
        {
            return;
        }
        var copy = _spareCopies.Count > 0 ? _spareCopies.Pop() : new List<MobStatusEffect>();
        copy.AddRange(list);
        foreach (var effect in copy)
        {
            RemoveEffect(effect);
        }
        copy.Clear();
        _spareCopies.Push(copy);
    }

    /// <summary>Every effect and mark ends; the shield lists are emptied.</summary>
    public void ClearStatusEffects()
    {
        if (_statusEffects.Count > 0)
        {
            var kinds = CopyKinds();
            foreach (var type in kinds)
            {
                RemoveEffectsOfType(type);
            }
            Return(kinds);
        }
        RemoveMarks();
        foreach (var (_, list) in _statusEffects)
        {
            list.Clear();
            _spareKinds.Push(list);
        }
        _statusEffects.Clear();
        _shieldEffects.Clear();
        _magicShieldEffects.Clear();
    }

    /// <summary>Every kind whose running effect is harmful loses all its effects; then every mark ends.</summary>
    public void Cleanse()
    {
        var kinds = CopyKinds();
        foreach (var type in kinds)
        {
            if (_statusEffects.TryGetValue(type, out var list) && list.Count > 0 && list[0] is MobHarmfulEffect)
            {
                RemoveEffectsOfType(type);
            }
        }
        Return(kinds);
        RemoveMarks();
    }

    public MobStatusEffect? GetEffect(StatusEffectType type) =>
        _statusEffects.TryGetValue(type, out var list) && list.Count > 0 ? list[0] : null;

    public bool HasEffect(StatusEffectType type) => _statusEffects.ContainsKey(type);

    public bool HasEffectFromSource(StatusEffectType type, int sourceId)
    {
        if (_statusEffects.TryGetValue(type, out var list))
        {
            foreach (var effect in list)
            {
                if (effect.sourceId == sourceId)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public bool HasEffectWithElement(StatusEffectType type, StatusElement element)
    {
        if (_statusEffects.TryGetValue(type, out var list))
        {
            foreach (var effect in list)
            {
                if (effect.element == element)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public IReadOnlyList<MobStatusEffect> EffectsOfType(StatusEffectType type) =>
        _statusEffects.TryGetValue(type, out var list) ? list : [];

    public bool IsImmobilized => HasAnyEffect(ImmobilizingTypes);

    public bool IsSkillBlocked => HasAnyEffect(SkillBlockingTypes);

    /// <summary>A shield effect in absorbing order, also run as a status effect.</summary>
    public void AddShieldEffect(MobShieldEffect effect)
    {
        _shieldEffects.Add(effect);
        AddStatusEffect(effect);
    }

    public void AddMagicShieldEffect(MobMagicShieldEffect effect)
    {
        _magicShieldEffects.Add(effect);
        AddStatusEffect(effect);
    }

    public void RemoveShieldEffect(MobShieldEffect effect)
    {
        _shieldEffects.Remove(effect);
        RemoveEffect(effect);
    }

    public void RemoveMagicShieldEffect(MobMagicShieldEffect effect)
    {
        _magicShieldEffects.Remove(effect);
        RemoveEffect(effect);
    }

    /// <summary>
    /// Carried: untargetable, cleansed, invulnerable and immune with hidden visuals, not shown. Released: those two
    /// kinds end, targetable and shown again.
    /// </summary>
    public void SetCarried(bool carried)
    {
        if (carried == IsCarried)
        {
            return;
        }
        IsCarried = carried;
        SetTargetable(!carried);
        if (carried)
        {
            Cleanse();
            AddHiddenCarryGuards();
            SetVisible(false);
            return;
        }
        RemoveEffectsOfType(StatusEffectType.Invulnerable);
        RemoveEffectsOfType(StatusEffectType.Immuneable);
        SetTargetable(true);
        SetVisible(true);
    }

    /// <summary>An invulnerability and an immunity without expiry or visual, from the world's spares.</summary>
    private void AddHiddenCarryGuards()
    {
        var invulnerable = MobInvulnerableEffect.Take(0, 0);
        invulnerable.hideVfx = true;
        AddStatusEffect(invulnerable);
        var immune = MobImmuneEffect.Take(0);
        immune.hideVfx = true;
        AddStatusEffect(immune);
    }

    /// <summary>Run when a silence ends; mobs that cast skills cast here when their mana is full.</summary>
    public virtual void TryCastSkill()
    {
    }

    /// <summary>Pauses the timers of this mob's silences only.</summary>
    public void PauseSilenceTimers() => ForEachOfType(StatusEffectType.Silence, effect => effect.Pause());

    public void ResumeSilenceTimers() => ForEachOfType(StatusEffectType.Silence, effect => effect.ResumeTween());

    private bool HasAnyEffect(StatusEffectType[] types)
    {
        foreach (var type in types)
        {
            if (HasEffect(type))
            {
                return true;
            }
        }
        return false;
    }

    private static MobStatusEffect? FirstFromSource(List<MobStatusEffect> stack, int sourceId)
    {
        foreach (var other in stack)
        {
            if (other.sourceId == sourceId)
            {
                return other;
            }
        }
        return null;
    }

    private List<MobStatusEffect> NewKind() => _spareKinds.Count > 0 ? _spareKinds.Pop() : new List<MobStatusEffect>(kEffectsOfAKind);

    /// <summary>The kinds in the table now, in its order, in a kept list (a walk over them may change the table); see <see cref="Return"/>.</summary>
    private List<StatusEffectType> CopyKinds()
    {
        var kinds = _spareKindCopies.Count > 0 ? _spareKindCopies.Pop() : new List<StatusEffectType>();
        foreach (var (type, _) in _statusEffects)
        {
            kinds.Add(type);
        }
        return kinds;
    }

    private void Return(List<StatusEffectType> kinds)
    {
        kinds.Clear();
        _spareKindCopies.Push(kinds);
    }

    private void AddToStack(MobStatusEffect effect)
    {
        if (!_statusEffects.TryGetValue(effect.Type, out var stack))
        {
            _statusEffects[effect.Type] = stack = NewKind();
        }
        var same = effect.sourceId == -1 ? null : FirstFromSource(stack, effect.sourceId);
        if (same is not null)
        {
            TakePlace(stack, same, effect);
            stack.Remove(same);
            stack.Add(effect);
            effect.Attach(this);
            return;
        }
        if (stack.Count == 0)
        {
            effect.ShowVfx(this);
        }
        else if (!effect.hideVfx)
        {
            effect.vfx = stack[0].vfx;
        }
        stack.Add(effect);
        effect.Apply(this);
    }

    /// <summary>
    /// The newcomer takes the running effect's state record and visual; a newcomer that hides its own returns the
    /// running one's visual to the pool unless another effect of the kind still shows it. The running one's timer stops.
    /// </summary>
    private static void TakePlace(List<MobStatusEffect> kind, MobStatusEffect running, MobStatusEffect effect)
    {
        effect.TakeStateOf(running);
        if (!effect.hideVfx)
        {
            effect.vfx = running.vfx;
        }
        else if (running.vfx is { } shown && !OtherShows(kind, running, shown))
        {
            running.ReleaseVfx();
        }
        running.KillTween();
        running.Release();
    }

    /// <summary>Another effect of the kind than <paramref name="running"/> shows <paramref name="shown"/>.</summary>
    private static bool OtherShows(List<MobStatusEffect> kind, MobStatusEffect running, SceneObject shown)
    {
        for (var i = 0; i < kind.Count; i++)
        {
            if (kind[i] != running && kind[i].vfx == shown)
            {
                return true;
            }
        }
        return false;
    }

    private void LeaveShieldLists(MobStatusEffect effect)
    {
        if (effect is MobShieldEffect shield)
        {
            _shieldEffects.Remove(shield);
        }
        else if (effect is MobMagicShieldEffect magicShield)
        {
            _magicShieldEffects.Remove(magicShield);
        }
    }

    private void ForEachOfType(StatusEffectType type, Action<MobStatusEffect> action)
    {
        foreach (var effect in EffectsOfType(type))
        {
            action(effect);
        }
    }
}
