using Engine;

namespace kolra;

/// <summary>An amount of one item, drawn from a range.</summary>
public class ItemReward
{
    public int id;
    public Texture? icon;
    public Range amount;
}
