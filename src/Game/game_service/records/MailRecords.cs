namespace game_service;

public sealed class MailListResult : GameServiceResult
{
    public List<MailData>? data;
}

/// <summary>One mail of the player: its texts, whether it was read and the rewards it carries.</summary>
public sealed class MailData
{
    public string _id = string.Empty;
    public string title = string.Empty;
    public string content = string.Empty;
    public bool isRead;
    public List<ServerReward> reward = [];
}
