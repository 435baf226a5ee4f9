/*
 * Default comes first, so an unset lobby type is Default.
 */
namespace Engine.Platform;

public enum LobbyType
{
    Default,
    SqlLobby,
}
