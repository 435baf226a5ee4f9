using Engine.Platform;
using game.network.packages;

namespace game.network.client;

/// <summary>The game's reads of a room's properties and players.</summary>
public static class NetworkRoomExtensions
{
    public static DeckPackage? GetDeck(this Room room) =>
        PropertyRead.Value<DeckPackage?>(room.CustomProperties, ClientNetwork.ROOM_DECK_KEY, null, room.Name);

    public static DeckPackage? GetDeck(this RoomInfo room) =>
        PropertyRead.Value<DeckPackage?>(room.CustomProperties, ClientNetwork.ROOM_DECK_KEY, null, room.Name);

    /// <summary>The first player whose actor number is not the local player's, or none.</summary>
    public static RoomPlayer? GetOtherPlayer(this Room room) =>
        room.Players.Values.FirstOrDefault(player => player.ActorNumber != room.LocalPlayer.ActorNumber);
}
