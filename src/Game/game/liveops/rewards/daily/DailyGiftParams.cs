namespace game.liveops.rewards.daily;

/// <summary>The daily gift list's parameters: the row template each row holder is made from.</summary>
public sealed class DailyGiftParams
{
    public DailyGiftViewsHolder? itemPrefab;
}
