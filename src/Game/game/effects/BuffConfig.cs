/// <summary>The data of one buff: who receives it, its kind and trigger, its amounts, chance, duration and stacking.</summary>
public class BuffConfig
{
    public UnitType unitType = UnitType.Deck;
    public BuffType buff = BuffType.AttackDamage;
    public BuffEventType eventType = BuffEventType.None;
    public int flatValue;
    public float percentValue;
    public float probability = 1f;
    public float duration = -1f;
    public BuffResetTerm resetTerm = BuffResetTerm.None;
    public int maxStackCount;
}
