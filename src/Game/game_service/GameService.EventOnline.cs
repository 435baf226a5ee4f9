/*
 * Reads each part of the running event from the backend and keeps the latest answer in the shared
 * `State`, which the static properties expose. Each method hands `Read` an action path and a
 * callback that stores the answer; all but the token balance read also pass a second callback that
 * resets the stored value after a failed read. List values become empty and single records become
 * null, so a failure discards what an earlier read had stored. The reads do not call one another,
 * so each part is only as recent as its own last read.
 */
namespace game_service;

/// <summary>The running event: its schedule, shops, spin wheel, reward tracks, tokens and quests.</summary>
public static partial class GameService
{
    /// <summary>
    /// Action paths carry no leading slash: `GameServiceAPI.GetURL` puts the base URL and one "/"
    /// in front of the action.
    /// </summary>
    private const string EventOnlineAction = "event/online";
    private const string EventShopAction = "event/shop";
    private const string LuckySpinAction = "event/lucky-spin";
    private const string EventLeaderboardRewardsAction = "event/leaderboard-rewards";
    private const string EventQuestRewardAction = "event/quest-rewards";
    private const string TokenInventoryAction = "event/token";
    private const string TokenInGameAction = "event/token-in-game";
    private const string EventQuestAction = "event/quests";
    private const string EventHeroQuestAction = "event/hero-quests";

    /// <summary>The event schedule as last read; none after a failed read.</summary>
    public static EventOnlineTime? EventOnlineData { get => State.EventOnlineData; set => State.EventOnlineData = value; }

    /// <summary>
    /// Replaced together with `SpinTicketIAP` by `GetListShopEvent`, so both lists come from the
    /// same answer.
    /// </summary>
    public static List<EventShopData> HalloweenShop { get => State.HalloweenShop; set => State.HalloweenShop = value; }

    public static List<EventShopData> SpinTicketIAP { get => State.SpinTicketIAP; set => State.SpinTicketIAP = value; }

    public static List<EventShopData> LuckySpinInfo { get => State.LuckySpinInfo; set => State.LuckySpinInfo = value; }

    public static List<EventReward> EventLeaderboardRewards { get => State.EventLeaderboardRewards; set => State.EventLeaderboardRewards = value; }

    /// <summary>
    /// Null after a failed read and also when the answer carries no data, so a reader must check it
    /// before use.
    /// </summary>
    public static TokenEventInGame? CountTokenInfo { get => State.CountTokenInfo; set => State.CountTokenInfo = value; }

    public static List<EventQuestData> CommonQuests { get => State.CommonQuests; set => State.CommonQuests = value; }

    public static List<EventQuestData> HeroQuestCurrents { get => State.HeroQuestCurrents; set => State.HeroQuestCurrents = value; }

    /// <summary>
    /// Filled by `GetEventHeroQuest` alone, while `HeroQuestCurrents` comes with the common quests
    /// from `GetListEventQuest`; refreshing one leaves the other as it was.
    /// </summary>
    public static List<EventQuestData> HeroQuests { get => State.HeroQuests; set => State.HeroQuests = value; }

    /// <summary>Reads the event schedule; a failed read leaves none.</summary>
    public static Task<EventOnlineTimeResult> GetEventOnlineTime() =>
        Read<EventOnlineTimeResult>(nameof(GetEventOnlineTime), EventOnlineAction,
            static answer => EventOnlineData = answer.dataEvent, static () => EventOnlineData = null);

    /// <summary>Reads the event shop and the spin ticket offers; a failed read leaves both empty.</summary>
    public static Task<EventShopListResult> GetListShopEvent() =>
        Read<EventShopListResult>(nameof(GetListShopEvent), EventShopAction, static answer =>
        {
            // Each list falls back to empty on its own: an answer with only `spinTicketIAP` fills
            // that list and empties this one, and an answer without data empties both.
            HalloweenShop = answer.data?.halloweenShop ?? [];
            SpinTicketIAP = answer.data?.spinTicketIAP ?? [];
        }, static () => (HalloweenShop, SpinTicketIAP) = ([], []));

    /// <summary>
    /// An answer without data and a failed read both end in an empty list, so the returned result,
    /// not `LuckySpinInfo`, tells them apart.
    /// </summary>
    public static Task<LuckySpinResult> LuckSpinConfig() =>
        Read<LuckySpinResult>(nameof(LuckSpinConfig), LuckySpinAction,
            static answer => LuckySpinInfo = answer.data ?? [], static () => LuckySpinInfo = []);

    public static Task<EventLeaderboardRewardsResult> GetEventLeaderboardRewards() =>
        Read<EventLeaderboardRewardsResult>(nameof(GetEventLeaderboardRewards), EventLeaderboardRewardsAction,
            static answer => EventLeaderboardRewards = answer.data ?? [], static () => EventLeaderboardRewards = []);

    /// <summary>
    /// Stores the whole answer, not a data part of it, whatever code it carries; null marks a
    /// failed read.
    /// </summary>
    public static Task<EventQuestRewards> GetEventQuestReward() =>
        Read<EventQuestRewards>(nameof(GetEventQuestReward), EventQuestRewardAction,
            static answer => EventQuestReward = answer, static () => EventQuestReward = null);

    /// <summary>Reads the player's event tokens; on a success code the local balance is set to them.</summary>
    public static Task<TokenInventoryResult> GetTokenInventory() =>
        Read<TokenInventoryResult>(nameof(GetTokenInventory), TokenInventoryAction, static answer =>
        {
            // Another code or missing data leaves the balance untouched, and with no failure
            // callback a failed read does too, so the last known token count stays instead of
            // dropping to zero.
            if (answer.code == ResponseCode.SUCCESS && answer.data is { } data)
            {
                ServerBalance.Follow(EventToken.Currency, data.token, true);
            }
        });

    public static Task<TokenEventInGameResult> GetTokenEventInGame() =>
        Read<TokenEventInGameResult>(nameof(GetTokenEventInGame), TokenInGameAction,
            static answer => CountTokenInfo = answer.data, static () => CountTokenInfo = null);

    public static Task<EventQuestListResult> GetListEventQuest() =>
        Read<EventQuestListResult>(nameof(GetListEventQuest), EventQuestAction, static answer =>
        {
            // Stored without checking the code: an answer that carries no data clears both quest
            // lists even though the read itself did not fail.
            CommonQuests = answer.data?.commonQuests ?? [];
            HeroQuestCurrents = answer.data?.heroQuestCurrents ?? [];
        }, static () => (CommonQuests, HeroQuestCurrents) = ([], []));

    public static Task<EventHeroQuestResult> GetEventHeroQuest() =>
        Read<EventHeroQuestResult>(nameof(GetEventHeroQuest), EventHeroQuestAction,
            static answer => HeroQuests = answer.data ?? [], static () => HeroQuests = []);
}
