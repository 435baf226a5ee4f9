using Engine;

namespace game.effects.synergy;

/// <summary>
/// Base of the class and origin synergy entries: the tiers in ascending needed count, whether the synergy acts on
/// every deck card of the side (<see cref="deckWide"/>) or only on units of its class or origin, the conditions
/// of its hero and mob buffs, and the translation term of its description.
/// </summary>
public abstract class SynergyEffectConfig
{
    public bool deckWide;

    /// <summary>The translation term describing the synergy.</summary>
    public string description = string.Empty;
    public List<SynergyEffectDetails> details = new();
    public List<BuffConditionConfig> conditions = new();

    /// <summary>The class or origin member name.</summary>
    public abstract string Name { get; }

    /// <summary>The picture standing for the synergy.</summary>
    public abstract Texture? SynergyIcon { get; }

    /// <summary>The cards the highest tier needs; 0 without tiers.</summary>
    public int MaxActiveCount => details.Count == 0 ? 0 : details.Max(tier => tier.activeCount);
}
