using Engine.Platform;
using game.battle.modes.pvp;
using game.network.client;

namespace game.battle.modes.challenge;

/// <summary>
/// What the prepare phases of a room match share: the other room player's id, ranking points, medal, name and map
/// skin go to the local side's partner, and the room callbacks those phases register are removed when they end.
/// </summary>
public static class RoomMatchPreparation
{
    private static ClientNetwork Network => ClientNetwork.Instance;

    /// <summary>Gives the local side's partner in <paramref name="mode"/> the other player's details; returns that player's id, or empty without one.</summary>
    public static string SetupOpponent(PVPMode? mode, RoomPlayer? other)
    {
        var opponentId = other?.GetUserID() ?? string.Empty;
        if (other is null || mode?.mainCharacter?.Partner is not { } side)
        {
            return opponentId;
        }
        side.UserId = opponentId;
        side.rankingPoints = other.GetRP();
        side.medal = other.GetMedal();
        side.PlayerName = other.NickName;
        side.ApplyMapSkin(other.GetMapSkin());
        return opponentId;
    }

    /// <summary>Removes the player-left, player-properties and room event 0 handlers.</summary>
    public static void StopRoomCallbacks()
    {
        Network.OnPlayerLeftRoom(null);
        Network.OnPlayerPropertiesUpdate(null);
        Network.RemoveEventHandler(RoomEventCodes.Code0);
    }
}
