namespace Backend.Contract.Records;

public sealed class LoginResult : GameServiceResult
{
    public string err = string.Empty;
    public UserData? user;

    /// <summary>Milliseconds for which the token stays valid.</summary>
    public long tokenDuration;
    public bool challengeEnabled;

    /// <summary>A newer client version exists.</summary>
    public bool haveNewVersion;
}

public sealed class RefreshTokenResult : GameServiceResult
{
    /// <summary>Milliseconds for which the new token stays valid.</summary>
    public long tokenDuration;
}
