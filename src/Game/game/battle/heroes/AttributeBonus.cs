/// <summary>The buff bonus on one stat: a flat amount, a percent fraction and a reduction; buffs add and take the same amounts.</summary>
public struct AttributeBonus
{
    public int flat;
    public float percent;
    public float reduction;
}
