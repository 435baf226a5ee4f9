/// <summary>
/// Base of the class and origin synergy entries: the tiers in ascending needed count, whether the synergy acts on
/// every deck card of the side (<see cref="deckWide"/>) or only on units of its class or origin, and the conditions
/// of its hero and mob buffs.
/// </summary>
public abstract class SynergyEffectConfig
{
    public bool deckWide;
    public List<SynergyEffectDetails> details = new();
    public List<BuffConditionConfig> conditions = new();

    /// <summary>The class or origin member name.</summary>
    public abstract string Name { get; }

    /// <summary>The cards the highest tier needs; 0 without tiers.</summary>
    public int MaxActiveCount => details.Count == 0 ? 0 : details.Max(tier => tier.activeCount);
}
