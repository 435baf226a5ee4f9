namespace game_service.records;

/// <summary>The answer of the challenge check: whether the backend allows challenge matches now.</summary>
public sealed class ChallengeCheckResult : GameServiceResult
{
    public string err = GameService.DefaultText;
    public bool challengeEnabled;
}
