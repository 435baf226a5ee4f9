namespace kolra;

/// <summary>The backend environment an environment profile addresses.</summary>
public enum LaunchEnvironment
{
    Local = 0,
    Dev = 1,
    Live = 2,
    LocalNetwork = 3,
}
