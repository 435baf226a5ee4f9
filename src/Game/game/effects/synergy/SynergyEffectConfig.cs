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
}
