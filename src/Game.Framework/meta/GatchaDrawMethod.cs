namespace kolra.meta;

/// <summary>How a gacha definition says its prizes are drawn; stored only, the draw is always by weight.</summary>
public enum GatchaDrawMethod
{
    Table = 0,
    Reward = 1,
}
