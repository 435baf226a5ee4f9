namespace game.lobby.view;

/// <summary>The fixed names of the lobby: its view and events, its page tabs, the shop sections it scrolls to, its news keys and scopes.</summary>
public static class LobbyNames
{
    public const string kViewName = "LobbyView";
    public const string kShowEvent = "lobby/show";

    /// <summary>The start of the event sent with each show for the page it names.</summary>
    public const string kPageEventPrefix = "lobby/show/";
    public const string kProfileEvent = "profile/show";

    public const string kLobbyTab = "Lobby";
    public const string kShopTab = "Shop";
    public const string kInventoryTab = "Inventory";
    public const string kChallengeTab = "Challenge";
    public const string kEventTab = "Event";
    public const string kEmojiTab = "Emoji";
    public const string kTournamentTab = "Tournament";

    /// <summary>The start of the game event, followed by a page's name, on which a navigation presses that page's label.</summary>
    public const string kTabNavigationPrefix = "lobby/tab/";

    /// <summary>The number of page tabs on the tab bar.</summary>
    public const int kTabCount = 7;
    public const string kDefaultTab = kLobbyTab;

    /// <summary>The tab focused after a bought currency pack and by the tournament map's lobby button.</summary>
    public const string kCurrencyTab = kShopTab;

    /// <summary>The rotating shops whose free and claimable items light the shop tab's dot.</summary>
    public const int kDailyShopId = 7902;
    public const int kChestShopId = 7903;

    public const string kDailySection = "Daily";
    public const string kChestSection = "Chests";

    public const string kNewsOpenShop = "news/open-shop";
    public const string kNewsOpenInventory = "news/open-inventory";
    public const string kNewsOpenChallenge = "news/open-challenge";
    public const string kNewsPlayPvp = "news/play-pvp";
    public const string kNewsPlayCoop = "news/play-coop";

    /// <summary>Notified by the player's save data when the play type changes.</summary>
    public const string kPlayTypeScope = "play-type";

    /// <summary>The starts of the keys a currency counter publishes, followed by its currency id, when it is shown and hidden.</summary>
    public const string kCounterShownPrefix = "currency-counter/shown/";
    public const string kCounterHiddenPrefix = "currency-counter/hidden/";
    /// <summary>Notified when the daily-login check needs no calendar, and by the calendar once a claim is shown.</summary>
    public const string kDailyLoginScope = "daily-login";
}
