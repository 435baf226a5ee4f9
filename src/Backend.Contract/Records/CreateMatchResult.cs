namespace Backend.Contract.Records;

/// <summary>The backend's answer to a new match: its id.</summary>
public sealed class CreateMatchResult : GameServiceResult
{
    public string matchId = string.Empty;
}
