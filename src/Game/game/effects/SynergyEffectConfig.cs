/// <summary>Base of the class and origin synergy entries.</summary>
public abstract class SynergyEffectConfig
{
}
