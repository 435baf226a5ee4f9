namespace game.effects.synergy;

/// <summary>One synergy tier: the number of heroes it needs and its effects.</summary>
public sealed class SynergyEffectDetails
{
    public int activeCount;
    public List<SynergyEffectDetail> effects = new();
}
