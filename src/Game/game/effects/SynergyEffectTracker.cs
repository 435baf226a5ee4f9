using kolra;

/// <summary>
/// One class or origin synergy of a side: the tier its hero count activates and the deck buffs it put on cards, by
/// card id. It acts on deck cards only: the tier's hero and mob effects are not turned into buffs here.
/// </summary>
public sealed class SynergyEffectTracker
{
    private readonly Dictionary<int, List<DeckBuff>> _deckBuffs = new();

    public SynergyEffectTracker(bool isMaster, SynergyEffectConfig config, bool isOrigin = false)
    {
        IsMaster = isMaster;
        Config = config;
        IsOrigin = isOrigin;
    }

    public bool IsMaster { get; }

    public SynergyEffectConfig Config { get; }

    public bool IsOrigin { get; }

    public int Count { get; private set; }

    /// <summary>The tier in force, or none.</summary>
    public SynergyEffectDetails? ActiveTier { get; private set; }

    /// <summary>The active tier becomes the last tier, in list order, whose needed count is at most the count.</summary>
    public void SetCount(int count)
    {
        Count = count;
        ActiveTier = Config.details.LastOrDefault(tier => tier.activeCount <= count);
    }

    /// <summary>Puts the active tier's deck effects on the card as deck buffs, registered under the card's id.</summary>
    public void ApplyTo(IngameHero card)
    {
        foreach (var effect in EffectsFor(UnitType.Deck))
        {
            if (!DeckBuff.Supports(effect.buff))
            {
                continue;
            }
            var buff = new DeckBuff(effect.buff, effect.flatValue, effect.percentValue);
            card.AddBuff(buff);
            _deckBuffs.GetOrCreate(card.UnitId, static _ => new List<DeckBuff>())!.Add(buff);
        }
    }

    /// <summary>Takes away every deck buff registered under the unit's id.</summary>
    public void EndEffectsFor(IngameHero card)
    {
        if (!_deckBuffs.Remove(card.UnitId, out var buffs))
        {
            return;
        }
        foreach (var buff in buffs)
        {
            card.RemoveBuff(buff);
        }
    }

    private IEnumerable<SynergyEffectDetail> EffectsFor(UnitType unitType) =>
        ActiveTier?.effects.Where(effect => effect.unitType == unitType) ?? [];
}
