using System.Numerics;
using Backend.Contract.Records;
using Engine;
using game.battle.heroes;
using game.heroes.cards;
using game.social;
using game.social.ranking;
using kolra.meta.rewards;
using kolra.userdata.currencies;
using kolra.userdata.heroes;

namespace game.core;

/// <summary>
/// The game's transient run state: what one screen or flow leaves for another (a purchase in flight, rewards
/// waiting to be shown, counters since the last offer, dirty flags of cached lists, small caches) and a few fixed
/// values. Nothing is saved; the values belong to the current world and start afresh in every new world.
/// Main thread only.
/// </summary>
public static partial class GameGlobals
{
    public const int DefaultSkinId = 0;
    public const int EmojiSlotCount = 8;

    public static event Action OnBuyCurrencySuccess
    {
        add => State.OnBuyCurrencySuccess += value;
        remove => State.OnBuyCurrencySuccess = (State.OnBuyCurrencySuccess - value)!;
    }

    public static event Action<EmojiType, RarityLevel> OnEmojiSelected
    {
        add => State.OnEmojiSelected += value;
        remove => State.OnEmojiSelected -= value;
    }

    /// <summary>Runs after the owned heroes were reloaded from the backend; does nothing unless a screen replaced it.</summary>
    public static Action OnHeroesReloaded { get => State.OnHeroesReloaded; set => State.OnHeroesReloaded = value; }

    public static PurchaseKind PendingPurchaseKind { get => State.PendingPurchaseKind; set => State.PendingPurchaseKind = value; }
    public static string PendingHeroId { get => State.PendingHeroId; set => State.PendingHeroId = value; }
    public static string PendingEmojiId { get => State.PendingEmojiId; set => State.PendingEmojiId = value; }
    public static string PendingMapSkinId { get => State.PendingMapSkinId; set => State.PendingMapSkinId = value; }
    public static int PendingHeroSkinId { get => State.PendingHeroSkinId; set => State.PendingHeroSkinId = value; }
    public static string PendingEventBundleName { get => State.PendingEventBundleName; set => State.PendingEventBundleName = value; }
    public static string? PendingShopItemId { get => State.PendingShopItemId; set => State.PendingShopItemId = value; }
    public static string PendingOfferShopId { get => State.PendingOfferShopId; set => State.PendingOfferShopId = value; }
    public static string PendingDailyItemId { get => State.PendingDailyItemId; set => State.PendingDailyItemId = value; }
    public static string PendingCurrencyItemId { get => State.PendingCurrencyItemId; set => State.PendingCurrencyItemId = value; }
    public static string PendingIgcHeroShopId { get => State.PendingIgcHeroShopId; set => State.PendingIgcHeroShopId = value; }
    public static string PendingIapHeroShopId { get => State.PendingIapHeroShopId; set => State.PendingIapHeroShopId = value; }
    public static bool PurchaseResultHandled { get => State.PurchaseResultHandled; set => State.PurchaseResultHandled = value; }
    public static string RentedHeroId { get => State.RentedHeroId; set => State.RentedHeroId = value; }

    public static List<RewardEntry> PendingRewards { get => State.PendingRewards; set => State.PendingRewards = value; }
    public static bool RewardClaimPending { get => State.RewardClaimPending; set => State.RewardClaimPending = value; }
    public static int DailyQuestPoint { get => State.DailyQuestPoint; set => State.DailyQuestPoint = value; }
    public static int DailyQuestCgcPoint { get => State.DailyQuestCgcPoint; set => State.DailyQuestCgcPoint = value; }
    public static int DailyQuestCgc { get => State.DailyQuestCgc; set => State.DailyQuestCgc = value; }
    public static int DailyQuestIgcPoint { get => State.DailyQuestIgcPoint; set => State.DailyQuestIgcPoint = value; }
    public static int DailyQuestIgc { get => State.DailyQuestIgc; set => State.DailyQuestIgc = value; }
    /// <summary>An earn-quest box was claimed and its result waits for the earn-quest popup to show it.</summary>
    public static bool RewardResultPending { get => State.RewardResultPending; set => State.RewardResultPending = value; }
    public static int LevelRewardFocus { get => State.LevelRewardFocus; set => State.LevelRewardFocus = value; }
    public static int QuestRewardFocus { get => State.QuestRewardFocus; set => State.QuestRewardFocus = value; }
    public static string NotEnoughCurrencyKey { get => State.NotEnoughCurrencyKey; set => State.NotEnoughCurrencyKey = value; }

    /// <summary>Where currency fly animations end: each currency display registers its transform when enabled.</summary>
    public static Dictionary<CurrencyId, Transform> CurrencyTargets { get => State.CurrencyTargets; set => State.CurrencyTargets = value; }

    public static bool CurrenciesRefreshed { get => State.CurrenciesRefreshed; set => State.CurrenciesRefreshed = value; }
    public static bool StaminaSynced { get => State.StaminaSynced; set => State.StaminaSynced = value; }

    /// <summary>Set when a purchase may have changed the stamina: the stamina display reads it again when next shown.</summary>
    public static bool StaminaRefreshPending { get => State.StaminaRefreshPending; set => State.StaminaRefreshPending = value; }
    public static bool LeveledUp { get => State.LeveledUp; set => State.LeveledUp = value; }

    public static bool MatchJustEnded { get => State.MatchJustEnded; set => State.MatchJustEnded = value; }
    public static int LossesSinceOffer { get => State.LossesSinceOffer; set => State.LossesSinceOffer = value; }
    public static int LossStreak { get => State.LossStreak; set => State.LossStreak = value; }
    public static int WinsSinceOffer { get => State.WinsSinceOffer; set => State.WinsSinceOffer = value; }
    public static int WinStreak { get => State.WinStreak; set => State.WinStreak = value; }
    public static int EnergyBeforeMatch { get => State.EnergyBeforeMatch; set => State.EnergyBeforeMatch = value; }
    public static List<IngameHero> OpponentDeckHeroes { get => State.OpponentDeckHeroes; set => State.OpponentDeckHeroes = value; }

    /// <summary>The player's in-match heroes of the last match the end view showed.</summary>
    public static List<IngameHero> LastMatchHeroes { get => State.LastMatchHeroes; set => State.LastMatchHeroes = value; }
    /// <summary>How many reveal steps of a two-currency match result the end-of-match reward panels have run.</summary>
    public static int RewardTextStep { get => State.RewardTextStep; set => State.RewardTextStep = value; }

    public static List<Hero> SummonedHeroes { get => State.SummonedHeroes; set => State.SummonedHeroes = value; }
    public static List<UserRankRecord> RankProfileCache { get => State.RankProfileCache; set => State.RankProfileCache = value; }
    public static List<LeaderboardResultData> LastSeasonLeaderboard { get => State.LastSeasonLeaderboard; set => State.LastSeasonLeaderboard = value; }
    public static Dictionary<string, NewsImages> ImageCache { get => State.ImageCache; set => State.ImageCache = value; }
    public static bool PvpLeaderboardDirty { get => State.PvpLeaderboardDirty; set => State.PvpLeaderboardDirty = value; }
    public static bool WorldBossLeaderboardDirty { get => State.WorldBossLeaderboardDirty; set => State.WorldBossLeaderboardDirty = value; }
    public static bool LimitedShopFirstOpen { get => State.LimitedShopFirstOpen; set => State.LimitedShopFirstOpen = value; }
    public static bool DailyLoginCheckPending { get => State.DailyLoginCheckPending; set => State.DailyLoginCheckPending = value; }

    /// <summary>Dragging across a hero model of the interface turns it (set at start).</summary>
    public static bool HeroModelRotatable { get => State.HeroModelRotatable; set => State.HeroModelRotatable = value; }
    /// <summary>Tapping a hero model of the interface plays its tap animation (set at start).</summary>
    public static bool HeroModelTapAnim { get => State.HeroModelTapAnim; set => State.HeroModelTapAnim = value; }
    public static HeroSortOption HeroListSort { get => State.HeroListSort; set => State.HeroListSort = value; }
    public static bool CheatModeEnabled { get => State.CheatModeEnabled; set => State.CheatModeEnabled = value; }

    public static int EventPoints { get => State.EventPoints; set => State.EventPoints = value; }
    public static int EventPointGoal { get => State.EventPointGoal; set => State.EventPointGoal = value; }
    public static Vector3 PointRewardOrigin { get => State.PointRewardOrigin; set => State.PointRewardOrigin = value; }
    public static int PointRewardAmount { get => State.PointRewardAmount; set => State.PointRewardAmount = value; }
    public static bool EventQuestsStale { get => State.EventQuestsStale; set => State.EventQuestsStale = value; }
    public static bool CommonQuestNotice { get => State.CommonQuestNotice; set => State.CommonQuestNotice = value; }
    public static int LastClaimedRewardLevel { get => State.LastClaimedRewardLevel; set => State.LastClaimedRewardLevel = value; }
    public static int ClaimedRewardLevel { get => State.ClaimedRewardLevel; set => State.ClaimedRewardLevel = value; }
    public static bool HeroQuestBadge { get => State.HeroQuestBadge; set => State.HeroQuestBadge = value; }
    public static bool EventBadge { get => State.EventBadge; set => State.EventBadge = value; }

    public static void RaiseBuyCurrencySuccess() => State.OnBuyCurrencySuccess();

    /// <summary>Raises the emoji selection; with no handler it does nothing.</summary>
    public static void RaiseEmojiSelected(EmojiType type, RarityLevel rarity) => State.OnEmojiSelected?.Invoke(type, rarity);
}
