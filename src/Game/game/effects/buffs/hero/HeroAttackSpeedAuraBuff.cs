using Engine;
using game.battle.board;
using game.effects.status.hero;
using game.units.heroes;

namespace game.effects.buffs.hero;

/// <summary>
/// The heroes on the slots beside its holder attack faster: each gets a boost of the percentage times the aura factor
/// ((level - 1) x 0.5 + 1; a second copy raises the level, for later boosts). Heroes already beside the holder are
/// boosted when it is placed (or when the buff applies to a hero on a slot), later ones as they are placed there;
/// a hero that leaves such a slot or play loses its boost. When the holder leaves its slot every boost ends and is
/// forgotten, so it boosts its neighbours again wherever it is placed next. An IgnorePassive effect on the holder
/// ends the boosts while it lasts and keeps new ones from starting.
/// </summary>
public sealed class HeroAttackSpeedAuraBuff : HeroBuff
{
    private readonly Dictionary<HeroController, HeroBoostEffect> _boosted = new();
    private ActorSlot[] _auraSlots = [];
    private float _auraFactor;
    private CharacterController? _side;
    private Action<ActorSlot, HeroController>? _onPlaced;
    private Action<ActorSlot, HeroController>? _onLeft;

    public HeroAttackSpeedAuraBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        IsUpgradable = true;
        OnLevelChanged();
    }

    public float AuraFactor => _auraFactor;

    public IReadOnlyDictionary<HeroController, HeroBoostEffect> Boosted => _boosted;

    public override float PercentValue => base.PercentValue * _auraFactor;

    public override void OnPassiveSuspended() => EndBoosts();

    public override void OnPassiveResumed()
    {
        if (Hero?.slot is { } slot)
        {
            BoostAround(slot);
        }
    }

    protected override void OnLevelChanged() => _auraFactor = (Level - 1) * 0.5f + 1;

    protected override void OnApply()
    {
        var holder = Owner;
        if (holder.side is not { } side)
        {
            return;
        }
        _side = side;
        side.slotHeroInstalled += _onPlaced ??= OnPlaced;
        side.slotHeroUninstalled += _onLeft ??= OnLeft;
        if (holder.slot is { } slot)
        {
            OnPlaced(slot, holder);
        }
    }

    protected override void OnRemove()
    {
        Unsubscribe();
        EndBoosts();
        _auraSlots = [];
    }

    private void OnPlaced(ActorSlot slot, HeroController hero)
    {
        if (Hero is not { } holder || !holder.IsAlive())
        {
            Unsubscribe();
            return;
        }
        if (hero == holder)
        {
            if (!HeroIgnoresPassive)
            {
                BoostAround(slot);
            }
            return;
        }
        if (Array.IndexOf(_auraSlots, slot) >= 0 && !_boosted.ContainsKey(hero) && !HeroIgnoresPassive)
        {
            Grant(hero);
        }
    }

    private void OnLeft(ActorSlot slot, HeroController hero)
    {
        if (Hero is not { } holder || !holder.IsAlive())
        {
            Unsubscribe();
            return;
        }
        if (hero == holder)
        {
            EndBoosts();
            _auraSlots = [];
            return;
        }
        if (_boosted.Remove(hero, out var boost))
        {
            hero.RemoveStatusEffect(boost);
        }
    }

    private void BoostAround(ActorSlot slot)
    {
        _auraSlots = slot.neightbours;
        foreach (var neighbour in _auraSlots)
        {
            if (neighbour.Hero is { } hero && !_boosted.ContainsKey(hero))
            {
                Grant(hero);
            }
        }
    }

    private void Grant(HeroController hero)
    {
        var boost = new HeroBoostEffect(PercentValue, 0);
        hero.AddStatusEffect(boost);
        hero.onDeactived += left => _boosted.Remove(left);
        _boosted[hero] = boost;
    }

    private void EndBoosts()
    {
        foreach (var (hero, boost) in _boosted.ToList())
        {
            hero.RemoveStatusEffect(boost);
        }
        _boosted.Clear();
    }

    private void Unsubscribe()
    {
        if (_side is null)
        {
            return;
        }
        _side.slotHeroInstalled -= _onPlaced;
        _side.slotHeroUninstalled -= _onLeft;
        _side = null;
    }
}
