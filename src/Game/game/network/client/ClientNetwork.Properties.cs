using game.network.packages;
using game_service;
using kolra;
using kolra.userdata.stats;

namespace game.network.client;

public sealed partial class ClientNetwork
{
    public const string ELO_PROP_KEY = "C0";
    public const string BET_PROP_KEY = "C0";
    public const string POWER_PROP_KEY = "C1";
    public const string LOBBY_PROP_KEY = "C1";
    public const string USERID_PROP_KEY = "C2";
    public const string STREAK_PROP_KEY = "C3";
    public const string MATCH_ID_KEY = "match-id";
    public const string RANDOM_INIT_KEY = "RanInit";
    public const string BET_CURRENCY_KEY = "bet-currency";
    public const string DECK_MODE_KEY = "deck-mode";
    public const string HOST_NAME_KEY = "host";
    public const string ROOM_DECK_KEY = "room-deck";
    public const string LoserKey = "Loser";

    public const string PLAYER_MEDAL_KEY = "medal";
    public const string PLAYER_RP_KEY = "trophy";
    public const string PLAYER_DECK_KEY = "deck";
    public const string PLAYER_MAP_KEY = "map";
    public const string PLAYER_USERID_KEY = "userId";
    public const string PLAYER_READY_KEY = "ready";
    public const string PLAYER_ORDER_KEY = "order";
    public const string PLAYER_ACCEPTED_KEY = "accepted";

    /// <summary>The current room's <see cref="LoserKey"/> property; none outside a room or until a board has lost there.</summary>
    public int? Loser
    {
        get => Client.CurrentRoom?.CustomProperties.GetValueOrDefault(LoserKey) as int?;
        set => Client.CurrentRoom?.SetCustomProperties(new Dictionary<string, object?> { [LoserKey] = value });
    }

    /// <summary>Writes the local player's nickname and properties, which the service carries into the next room.</summary>
    public void SetLocalPlayerProperties()
    {
        UserId = SignedInUserId();
        var local = Client.LocalPlayer;
        local.NickName = UserStatIds.UserName;
        local.CustomProperties[PLAYER_MEDAL_KEY] = UserStatIds.CurrentMedal.AsInt;
        local.CustomProperties[PLAYER_RP_KEY] = UserStatIds.RankScore.AsInt;
        local.CustomProperties[PLAYER_DECK_KEY] = DeckPackage.FromHeroes(DeckInUse(), ItemCodes);
        local.CustomProperties[PLAYER_MAP_KEY] = UserStatIds.EquippedMapSkin.AsInt;
        local.CustomProperties[PLAYER_USERID_KEY] = UserId;
    }

    /// <summary>The user id of the backend's account when the player's data lives remotely, else the local one.</summary>
    private static string SignedInUserId() =>
        GlobalConfig.StoreRemoteData ? GameService.UserData?.userID ?? kDefaultText : UserStatIds.UserId;

    /// <summary>The shared random seed of a new room: 20 to 99.</summary>
    private static int RandomInit() => Engine.GameRandom.Range(20, 100);
}
