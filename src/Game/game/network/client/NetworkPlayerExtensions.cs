/*
 * Gives typed access to a room player's custom properties under the keys of ClientNetwork. Each
 * setter passes a dictionary holding just its own key, and the getters go through Read, which
 * supplies the fallback.
 */
using Engine.Platform;
using game.network.packages;

namespace game.network.client;

/// <summary>The game's reads and writes of a room player's properties; a missing value, or one of another type (dropped with a warning), reads as the default.</summary>
public static class NetworkPlayerExtensions
{
    public static void SetReady(this RoomPlayer player, bool ready) =>
        player.SetCustomProperties(new Dictionary<string, object?> { [ClientNetwork.PLAYER_READY_KEY] = ready });

    public static bool IsReady(this RoomPlayer player) => Read(player, ClientNetwork.PLAYER_READY_KEY, false);

    public static void SetOrder(this RoomPlayer player, int order) =>
        player.SetCustomProperties(new Dictionary<string, object?> { [ClientNetwork.PLAYER_ORDER_KEY] = order });

    /// <summary>
    /// -1 stands for no order, which keeps a stored 0 distinguishable from a missing one.
    /// </summary>
    public static int GetOrder(this RoomPlayer player) => Read(player, ClientNetwork.PLAYER_ORDER_KEY, -1);

    public static string GetUserID(this RoomPlayer player) => Read(player, ClientNetwork.PLAYER_USERID_KEY, ClientNetwork.kDefaultText);

    public static DeckPackage? GetDeck(this RoomPlayer player) => Read<DeckPackage?>(player, ClientNetwork.PLAYER_DECK_KEY, null);

    /// <summary>
    /// A missing value reads as 1000, so callers cannot tell it from a stored 1000.
    /// </summary>
    public static int GetRP(this RoomPlayer player) => Read(player, ClientNetwork.PLAYER_RP_KEY, 1000);

    public static int GetMedal(this RoomPlayer player) => Read(player, ClientNetwork.PLAYER_MEDAL_KEY, 0);

    public static int GetMapSkin(this RoomPlayer player) => Read(player, ClientNetwork.PLAYER_MAP_KEY, 0);

    /// <summary>
    /// The stored value must match T itself, with no numeric conversion: a boxed long 5 under an
    /// int key yields the fallback.
    /// </summary>
    private static T Read<T>(RoomPlayer player, string key, T fallback) => PropertyRead.Value(player.CustomProperties, key, fallback, player.ToString());
}
