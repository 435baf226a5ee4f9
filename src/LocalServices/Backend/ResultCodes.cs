namespace LocalServices.Backend;

/// <summary>The result codes of the game's backend that the stand-in answers with.</summary>
public static class ResultCodes
{
    /// <summary>The answer to a daily quest group claimed before in the same day.</summary>
    public const int QuestClaimed = -3;
    public const int Success = 0;
    public const int UserNotFound = 4;
    public const int TeamInvalid = 23;
    public const int Banned = 29;
    public const int NotEnoughCgc = 31;
    public const int TokenExpired = 35;
    public const int InvalidSession = 36;
    public const int TournamentMatchExpired = 37;
    public const int RequestError = 500;
}
