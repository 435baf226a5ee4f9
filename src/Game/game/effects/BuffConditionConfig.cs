using kolra;

/// <summary>A condition that gates a buff: a unit value compared with a given value.</summary>
public sealed class BuffConditionConfig
{
    public BuffAttribute attribute;
    public CompareFunc compareFunc;
    public ConditionValueType compareType;
    public float value;
    public bool usePercent;
}
