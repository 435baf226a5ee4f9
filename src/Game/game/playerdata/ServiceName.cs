namespace game.playerdata;

/// <summary>One backend location offered to the player, with its priority (lower first).</summary>
public sealed class ServiceName
{
    public int piority;
    public string url = string.Empty;
}
