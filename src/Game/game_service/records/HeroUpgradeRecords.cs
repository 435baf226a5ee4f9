using Backend.Contract.Records;

namespace game_service.records;

/// <summary>The answer of an evolution: the evolved card.</summary>
public sealed class EvolutionResult : GameServiceResult
{
    public RemoteHeroData? hero;
}

/// <summary>The answer of a transcendence: whether its roll succeeded, and the card.</summary>
public sealed class TranscendResult : GameServiceResult
{
    public bool success;
    public RemoteHeroData? hero;
}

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
