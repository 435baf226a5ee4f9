using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using game_service;
using kolra;

/// <summary>
/// The game's transient run state: what one screen or flow leaves for another (a purchase in flight, rewards
/// waiting to be shown, counters since the last offer, dirty flags of cached lists, small caches) and a few fixed
/// values. Nothing is saved; every value starts afresh when the app starts. Main thread only.
/// </summary>
public static partial class GameGlobals
{
    public const int DefaultSkinId = 0;
    public const int EmojiSlotCount = 8;

    public static event Action OnBuyCurrencySuccess = static () => { };

    public static event Action<EmojiType, RarityLevel>? OnEmojiSelected;

    public static PurchaseKind PendingPurchaseKind { get; set; }
    public static string PendingHeroId { get; set; }
    public static string PendingEmojiId { get; set; }
    public static string PendingMapSkinId { get; set; }
    public static int PendingHeroSkinId { get; set; }
    public static string PendingEventBundleName { get; set; }
    public static string? PendingShopItemId { get; set; }
    public static string PendingOfferShopId { get; set; }
    public static string PendingDailyItemId { get; set; }
    public static string PendingCurrencyItemId { get; set; }
    public static string PendingIgcHeroShopId { get; set; }
    public static string PendingIapHeroShopId { get; set; }
    public static bool PurchaseResultHandled { get; set; }
    public static string RentedHeroId { get; set; }

    public static List<RewardEntry> PendingRewards { get; set; }
    public static bool RewardClaimPending { get; set; }
    public static int DailyQuestPoint { get; set; }
    public static int DailyQuestCgcPoint { get; set; }
    public static int DailyQuestCgc { get; set; }
    public static int DailyQuestIgcPoint { get; set; }
    public static int DailyQuestIgc { get; set; }
    public static int LevelRewardFocus { get; set; }
    public static int QuestRewardFocus { get; set; }
    public static string NotEnoughCurrencyKey { get; set; }

    /// <summary>Where currency fly animations end: each currency display registers its transform when enabled.</summary>
    public static Dictionary<CurrencyId, Transform> CurrencyTargets { get; set; }

    public static bool CurrenciesRefreshed { get; set; }
    public static bool StaminaRefreshed { get; set; }
    public static bool LeveledUp { get; set; }

    public static bool MatchJustEnded { get; set; }
    public static int LossesSinceOffer { get; set; }
    public static int LossStreak { get; set; }
    public static int WinsSinceOffer { get; set; }
    public static int WinStreak { get; set; }
    public static int EnergyBeforeMatch { get; set; }
    public static List<IngameHero> OpponentDeckHeroes { get; set; }
    public static int EndGameTokenTextCount { get; set; }

    public static List<Hero> SummonedHeroes { get; set; }
    public static List<UserRankRecord> RankProfileCache { get; set; }
    public static List<LeaderboardResultData> LastSeasonLeaderboard { get; set; }
    public static Dictionary<string, NewsImages> ImageCache { get; set; }
    public static bool PvpLeaderboardDirty { get; set; }
    public static bool WorldBossLeaderboardDirty { get; set; }
    public static bool LimitedShopFirstOpen { get; set; }
    public static bool DailyLoginCheckPending { get; set; }
    public static bool HeroViewRotatable { get; set; }
    public static bool HeroViewTappable { get; set; }
    public static HeroSortOption HeroListSort { get; set; }
    public static bool CheatModeEnabled { get; set; }

    public static int EventQuestPoints { get; set; }
    public static int EventQuestNextGoal { get; set; }
    public static Vector3 PointRewardOrigin { get; set; }
    public static int PointRewardAmount { get; set; }
    public static bool EventQuestDirty { get; set; }
    public static bool CommonQuestBadge { get; set; }
    public static bool HeroQuestBadge { get; set; }
    public static bool EventBadge { get; set; }

    public static void RaiseBuyCurrencySuccess() => OnBuyCurrencySuccess();

    /// <summary>Raises the emoji selection; with no handler it does nothing.</summary>
    public static void RaiseEmojiSelected(EmojiType type, RarityLevel rarity) => OnEmojiSelected?.Invoke(type, rarity);

    static GameGlobals() => ResetRunState();

    /// <summary>Puts every value and event back to its start-of-run state; the start of a run does the same.</summary>
    [MemberNotNull(
        nameof(PendingHeroId), nameof(PendingEmojiId), nameof(PendingMapSkinId), nameof(PendingEventBundleName),
        nameof(PendingOfferShopId), nameof(PendingDailyItemId), nameof(PendingCurrencyItemId),
        nameof(PendingIgcHeroShopId), nameof(PendingIapHeroShopId), nameof(RentedHeroId), nameof(PendingRewards),
        nameof(NotEnoughCurrencyKey), nameof(CurrencyTargets), nameof(OpponentDeckHeroes), nameof(SummonedHeroes),
        nameof(RankProfileCache), nameof(LastSeasonLeaderboard), nameof(ImageCache))]
    internal static void ResetRunState()
    {
        OnBuyCurrencySuccess = static () => { };
        OnEmojiSelected = null;
        PendingPurchaseKind = PurchaseKind.None;
        PendingHeroId = string.Empty;
        PendingEmojiId = string.Empty;
        PendingMapSkinId = string.Empty;
        PendingHeroSkinId = default;
        PendingEventBundleName = string.Empty;
        PendingShopItemId = null;
        PendingOfferShopId = string.Empty;
        PendingDailyItemId = string.Empty;
        PendingCurrencyItemId = string.Empty;
        PendingIgcHeroShopId = string.Empty;
        PendingIapHeroShopId = string.Empty;
        PurchaseResultHandled = default;
        RentedHeroId = string.Empty;
        PendingRewards = new();
        RewardClaimPending = default;
        DailyQuestPoint = default;
        DailyQuestCgcPoint = default;
        DailyQuestCgc = default;
        DailyQuestIgcPoint = default;
        DailyQuestIgc = default;
        LevelRewardFocus = 1;
        QuestRewardFocus = 1;
        NotEnoughCurrencyKey = string.Empty;
        CurrencyTargets = new();
        CurrenciesRefreshed = default;
        StaminaRefreshed = default;
        LeveledUp = default;
        MatchJustEnded = default;
        LossesSinceOffer = default;
        LossStreak = default;
        WinsSinceOffer = default;
        WinStreak = default;
        EnergyBeforeMatch = default;
        OpponentDeckHeroes = new();
        EndGameTokenTextCount = default;
        SummonedHeroes = new();
        RankProfileCache = new();
        LastSeasonLeaderboard = new();
        ImageCache = new();
        PvpLeaderboardDirty = true;
        WorldBossLeaderboardDirty = true;
        LimitedShopFirstOpen = true;
        DailyLoginCheckPending = default;
        HeroViewRotatable = default;
        HeroViewTappable = default;
        HeroListSort = HeroSortOption.Rarity;
        CheatModeEnabled = default;
        EventQuestPoints = default;
        EventQuestNextGoal = default;
        PointRewardOrigin = default;
        PointRewardAmount = default;
        EventQuestDirty = default;
        CommonQuestBadge = default;
        HeroQuestBadge = default;
        EventBadge = default;
    }
}
