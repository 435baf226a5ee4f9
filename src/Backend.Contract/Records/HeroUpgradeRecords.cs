namespace Backend.Contract.Records;

/// <summary>What an upgrade takes.</summary>
public sealed class RequirementResult : GameServiceResult
{
    public List<RequirementData> data = [];
}

/// <summary>One requirement: an item or currency (an <c>ItemType</c> value) and its amount.</summary>
public sealed class RequirementData
{
    public int itemId;
    public int require;
}

/// <summary>The answer of a soul-stone exchange.</summary>
public sealed class ConvertData : GameServiceResult
{
    public ConvertInfo? data;
}

public sealed class ConvertInfo
{
    public int itemId;

    /// <summary>The player's soul-stone balance after the exchange.</summary>
    public int quantity;
}

/// <summary>The answer of a transcendence as the backend writes it: whether its roll succeeded, and the card.</summary>
public sealed class TranscendCardResult : GameServiceResult
{
    public bool success;
    public HeroCardRecord? hero;
}
