namespace Backend.Contract.Records;

/// <summary>
/// The answer of a lucky-wheel spin: the prizes drawn, one per turn in the order of the turns, the wheel's spin points
/// after them and the player's balances of the price's kind and of every kind the prizes paid.
/// </summary>
public sealed class GatchaSpinResult : GameServiceResult
{
    public List<int> items = [];
    public int point;
    public List<GatchaBalance> balances = [];
}

/// <summary>The answer of a lucky box opened: the prize revealed in it and the balances of the price's and the prize's kinds.</summary>
public sealed class GatchaBoxResult : GameServiceResult
{
    public int item;
    public List<GatchaBalance> balances = [];
}

/// <summary>The answer of a wheel's point reward claimed: the wheel's spin points, what the reward granted and the balances of the kinds it paid.</summary>
public sealed class GatchaPointRewardResult : GameServiceResult
{
    public int point;
    public List<GatchaGrant> rewards = [];
    public List<GatchaBalance> balances = [];
}

/// <summary>One item kind and the quantity of it a gacha reward granted.</summary>
public sealed class GatchaGrant
{
    public int itemId;
    public int quantity;
}

/// <summary>A player's balance of one item kind after a gacha call.</summary>
public sealed class GatchaBalance
{
    public int itemId;
    public int value;
}
