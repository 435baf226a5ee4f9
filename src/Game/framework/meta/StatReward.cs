using Engine;

namespace kolra;

/// <summary>An amount added to one player stat, drawn from a range, with the name the screens show.</summary>
public class StatReward
{
    public int id;
    public Texture? icon;
    public Range amount;
    public string displayName = BaseData.kDefaultText;
}
