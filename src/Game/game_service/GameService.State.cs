/*
 * Holds the mutable client state behind the static GameService class, one WorldState per world.
 * The static properties in the other parts of the class forward to it through State, so they keep
 * no values of their own. Request methods write the answers they read into it, the session watch
 * keeps its database reference and flag here, and the event handlers start as harmless defaults.
 * Many cached answers are null until something is stored, while others start as empty lists, so
 * readers must follow the nullability of each member.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game_service.records;
using kolra.web;

namespace game_service;

public static partial class GameService
{
    /// <summary>
    /// Looked up again on each access, so a callback that runs after a request reaches the state of
    /// the world current at that moment.
    /// </summary>
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's client state: settings, token, session and its watch, cached answers and the events' handlers.</summary>
    private sealed class WorldState
    {
        /// <summary>
        /// Field initializers run before the constructor body, so settings already exists when its
        /// key is read. Replacing settings later does not run this line again, so the request
        /// builder's key would have to be set separately.
        /// </summary>
        public WorldState() => WebRequestBuilder.xxteaKey = settings.XxteaKey;

        /// <summary>
        /// Null means no signed-in user: ListenSessionIdChanged then refuses to start, and
        /// otherwise uses the userID to choose the database node to watch.
        /// </summary>
        public UserData? UserData { get; set; }

        public UserInfoData? UserInfoData { get; set; }

        public List<UserInventoryData> UserInventoryDataList { get; set; } = [];

        public GameServiceConfig? ConfigData { get; set; }

        public GuildInfo? GuildInfoData { get; set; }

        public string CurrentTournamentId { get; set; } = DefaultText;

        public int ShopRefreshPrice { get; set; }

        public List<RemoteHeroData>? ShopIGCData { get; set; }

        public List<RemoteHeroData>? ShopIAPData { get; set; }

        public List<RemoteHeroData>? ShopPremiumData { get; set; }

        public List<RemoteHeroData>? ShopEventIAPData { get; set; }

        public FlashSaleConfig? FlashSaleConfig { get; set; }

        public List<HeroShopPriceData>? HeroDailyPriceDatas { get; set; }

        public List<HeroShopPriceData>? HeroSoulstonePriceDatas { get; set; }

        public List<HeroShopPriceData>? HeroFlashSalePriceDatas { get; set; }

        public List<EmojisData>? EmojiDataOwned { get; set; }

        public List<EmojiShopData>? EmojisShop { get; set; }

        public List<int>? EmojiDataEquiped { get; set; }

        public List<MailDocs>? MailsData { get; set; }

        public List<NewsData>? NewsData { get; set; }

        public List<ShopHeroSkinConfig> ShopHeroSkinConfig { get; set; } = [];

        public List<InventoryHeroSkinData> InventoryHeroSkinData { get; set; } = [];

        public List<ShopSkinDataList> ShopHeroSkinData { get; set; } = [];

        public HeroExpMultiBonusData? HeroExpMultiBonus { get; set; }

        public int TotalHero { get; set; }

        public int TotalHeroPage { get; set; }

        public int HeroPageCounter { get; set; }

        public List<RemoteHeroData>? NFTMaterials { get; set; }

        /// <summary>
        /// GetSummonByUserID stores the answer's data whatever its code, so an answer without data
        /// can replace an earlier value with null.
        /// </summary>
        public SummonInfo? SummonUserInfo { get; set; }

        public DailyIGCRewardData? DailyIGCRewardData { get; set; }

        /// <summary>
        /// Unlike the other quest caches, this one is overwritten by a failed read as well, so
        /// check its code before relying on the calendar.
        /// </summary>
        public DailyLoginResult? DailyLoginData { get; set; }

        /// <summary>
        /// Null until the first read is stored; an answer without a list is stored as an empty one,
        /// so null and empty mean different things. MainQuestDatas and OnlineRewardDatas follow the
        /// same rule.
        /// </summary>
        public List<BeginnerRewardData>? BeginnerRewardDatas { get; set; }

        public List<MainQuestData>? MainQuestDatas { get; set; }

        /// <summary>
        /// Keeps the whole answer, including one whose code is not a success, and only successful
        /// answers pass progress on to UserQuest. The weekly, monthly and leaderboard results
        /// behave alike.
        /// </summary>
        public DailyQuestResult? DailyQuestResults { get; set; }

        public DailyQuestResult? WeeklyQuestResults { get; set; }

        public DailyQuestResult? MonthlyQuestResults { get; set; }

        public LeaderboardQuestResult? LeaderboardQuestResults { get; set; }

        public List<OnlineRewardData>? OnlineRewardDatas { get; set; }

        public List<string>? X2IGCPackageData { get; set; }

        public List<BundleEventData> ShopEventBundleData { get; set; } = [];

        public List<ShopDailyData>? ShopDailyDatas { get; set; }

        public DateTimeOffset ShopDailyRefreshTime { get; set; }

        public List<ShopDailyData>? ShopItemSoulstoneDatas { get; set; }

        public List<OfferShopData>? OfferShopDatas { get; set; }

        public UserLevelData? UserLevelData { get; set; }

        public bool IsChangeUserLevel { get; set; } = true;

        public EventQuestRewards? EventQuestReward { get; set; }

        public List<ShopMapSkinData> ShopMapSkinData { get; set; } = [];

        public List<InventoryMapSkinData> MapSkinInGame { get; set; } = [];

        public List<ShopMapSkinConfig> MapSkinConfigs { get; set; } = [];

        public List<MapSkinData>? MapSkinDatas { get; set; }

        /// <summary>
        /// True from the start of a watch until its first notification, which clears it and is
        /// otherwise ignored. It is set before the handler is attached, so that an immediate
        /// notification is not mistaken for a session change.
        /// </summary>
        public bool valueChangedAfterListen;

        /// <summary>
        /// The node OnSessionChanged is attached to, or null when nothing is watched. It is kept so
        /// the handler can be detached from the same reference; starting a watch stops the previous
        /// one first, which prevents a double subscription.
        /// </summary>
        public DatabaseReference? userSessionRef;

        public WorldBossData? WorldBossUIInfo { get; set; }

        /// <summary>
        /// Has no setter, so the dictionary stays the same instance for the life of the state and
        /// is changed only through its entries.
        /// </summary>
        public Dictionary<int, List<CampaignMapInfo>> CampaignMaps { get; } = [];

        public EventOnlineData? EventOnlineData { get; set; }

        public List<CommonQuestData>? CommonQuests { get; set; }

        public List<HeroQuestCurrent>? HeroQuestCurrents { get; set; }

        public List<HeroQuestData>? HeroQuests { get; set; }

        public LuckySpinConfig? LuckySpinInfo { get; set; }

        public List<EventShopData>? HalloweenShop { get; set; }

        public EventShopData? SpinTicketIAP { get; set; }

        public CountTokenData? CountTokenInfo { get; set; }

        public EventLeaderboardResult? EventLeaderboardData { get; set; }

        public int EventUserRank { get; set; }

        public List<LeaderboardRewardData> EventLeaderboardRewards { get; set; } = [];

        public GetLeaderboarUserData? UserRankData { get; set; }

        public List<LeaderboardRewardData> LeaderboardRewards { get; set; } = [];

        public GameServiceSettings settings = new();

        public string version = DefaultText;

        /// <summary>
        /// The earliest possible date, so a new state does not appear to hold an unexpired token
        /// before a real expiry is stored.
        /// </summary>
        public DateTimeOffset tokenExpiredDate = DateTimeOffset.MinValue;

        public GameServicePing? pingComponent;

        /// <summary>
        /// Counts each start and end of a sign-in and each sign-out: a request's answer that the session has ended
        /// counts only while the generation it was sent in lasts.
        /// </summary>
        public int signInGeneration;

        /// <summary>
        /// The empty default lets the event be raised without a null check, so assign an empty
        /// handler rather than null to remove one.
        /// </summary>
        public Action OnServerUnderMaintenance { get; set; } = static () => { };

        public Action OnRequireClientUpdate { get; set; } = static () => { };

        public Action OnLoginOtherDevice { get; set; } = static () => { };

        /// <summary>
        /// Invoked by OnSessionChanged when the watched node holds something other than this
        /// client's SessionId.
        /// </summary>
        public Action OnInvalidSession { get; set; } = static () => { };

        /// <summary>
        /// The handler receives a completion source, so an empty default like those above would
        /// leave anyone awaiting it waiting forever; a replacement handler must complete the source
        /// on every path.
        /// </summary>
        public Action<TaskCompletionSource<bool>> OnTokenExpired { get; set; } = NoTokenRefresher;

        public string GameServiceURL { get; set; } = DefaultText;

        public string Platform { get; set; } = DefaultText;

        public string AuthToken { get; set; } = DefaultText;

        /// <summary>
        /// Compared with the watched node's value on each notification after the first. A value
        /// that is not a string compares as null and so counts as a different session.
        /// </summary>
        public string SessionId { get; set; } = DefaultText;
    }
}
