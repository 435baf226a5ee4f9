/// <summary>A hit: its amount, the attacker's mitigation base, its kind, whether it is critical, a second flag and a factor.</summary>
public struct DamageInfo
{
    public int amount;
    public int mitigationBase;
    public DamageType type;
    public bool critical;
    public bool secondFlag;
    public float factor;
}
