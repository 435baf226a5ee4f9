using Engine;

namespace game.social;

/// <summary>A rank tier: the ranking points it spans (both ends inclusive), the points and energy it gives, its look.</summary>
public sealed class RankPointConfig
{
    public int index;
    public int rankMin;
    public int rankMax;
    public int point;
    public int energy;
    public Texture? icon;
    public string rankTitle = string.Empty;
}
