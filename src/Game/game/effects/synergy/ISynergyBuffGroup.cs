namespace game.effects.synergy;

/// <summary>The buffs one synergy tracker put on one unit, removed together.</summary>
public interface ISynergyBuffGroup
{
    void Remove();
}
