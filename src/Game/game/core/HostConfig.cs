namespace game.core;

/// <summary>The backend address for one environment profile.</summary>
public sealed class HostConfig
{
    public int profileId;
    public string hostURL = string.Empty;
}
