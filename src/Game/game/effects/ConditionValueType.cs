namespace game.effects;

/// <summary>Whether a buff condition's value is a plain amount or a share of the attribute's maximum.</summary>
public enum ConditionValueType
{
    DirectValue = 0,
    PercentOfMaxValue = 1,
}
