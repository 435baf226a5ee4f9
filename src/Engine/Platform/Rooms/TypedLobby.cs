namespace Engine.Platform;

/// <summary>A lobby of the room service by name; the default lobby has the empty name.</summary>
public sealed record TypedLobby(string Name, LobbyType Type)
{
    public static TypedLobby Default { get; } = new(string.Empty, LobbyType.Default);
}
