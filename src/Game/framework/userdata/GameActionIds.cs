using kolra;

/// <summary>The game's actions, each with the record to report to <see cref="CoreHandler.DoAction"/>.</summary>
public static class GameActionIds
{
    /// <summary>Gold gained: from a completed gold purchase, or from a reward of the backend's gold kind.</summary>
    public const int kEarnIgc = 1592273583;

    public static ActionData ShopIAPPurchase => new(kEarnIgc, -1, -1, -1);
}
