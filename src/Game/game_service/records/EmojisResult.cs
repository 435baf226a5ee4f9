namespace game_service;

public sealed class EmojisResult : GameServiceResult
{
    public List<EmojisData>? data;
}

/// <summary>One emoji the player owns.</summary>
public sealed class EmojisData
{
    public int emojiID;
    public int ingameStatus;
}
