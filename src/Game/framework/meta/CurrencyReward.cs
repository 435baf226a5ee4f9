using Engine;

namespace kolra;

/// <summary>An amount of one currency, drawn from a range.</summary>
public class CurrencyReward
{
    public int id;
    public Texture? icon;
    public Range amount;
}
