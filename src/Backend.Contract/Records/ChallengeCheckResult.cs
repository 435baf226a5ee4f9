namespace Backend.Contract.Records;

/// <summary>The answer of the challenge check: whether the backend allows challenge matches now.</summary>
public sealed class ChallengeCheckResult : GameServiceResult
{
    public string err = string.Empty;
    public bool challengeEnabled;
}
