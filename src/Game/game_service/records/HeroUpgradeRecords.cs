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
