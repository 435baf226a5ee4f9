/*
 * Keeps the values behind the static properties and events of GameGlobals in one private object
 * belonging to the current world. A caller reads or writes a static property, which goes through
 * State to that world's object, so a world must be current before any of them is touched. The
 * initializers are the only reset: a new world gets a new object. Getters hand out the stored
 * collections themselves, so adding to a returned list changes the shared state.
 */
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

public static partial class GameGlobals
{
    /// <summary>
    /// Looked up on each access rather than kept in a static field, which would go on serving the
    /// previous world's values after a world change.
    /// </summary>
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's run state behind the front doors above, at its start-of-run values.</summary>
    private sealed class WorldState
    {
        /// <summary>
        /// Starts as an empty handler so that RaiseBuyCurrencySuccess can invoke it without a null
        /// check; removing a subscriber leaves this handler in place.
        /// </summary>
        public Action OnBuyCurrencySuccess { get; set; } = static () => { };

        public Action OnHeroesReloaded { get; set; } = static () => { };

        /// <summary>
        /// Null while nobody subscribes, hence the null-conditional call in RaiseEmojiSelected.
        /// </summary>
        public Action<EmojiType, RarityLevel>? OnEmojiSelected { get; set; }

        public PurchaseKind PendingPurchaseKind { get; set; } = PurchaseKind.None;

        public string PendingHeroId { get; set; } = string.Empty;

        public string PendingEmojiId { get; set; } = string.Empty;

        public string PendingMapSkinId { get; set; } = string.Empty;

        public int PendingHeroSkinId { get; set; }

        public string PendingEventBundleName { get; set; } = string.Empty;

        public string? PendingShopItemId { get; set; }

        public string PendingOfferShopId { get; set; } = string.Empty;

        public string PendingDailyItemId { get; set; } = string.Empty;

        public string PendingCurrencyItemId { get; set; } = string.Empty;

        public string PendingIgcHeroShopId { get; set; } = string.Empty;

        public string PendingIapHeroShopId { get; set; } = string.Empty;

        public bool PurchaseResultHandled { get; set; }

        public string RentedHeroId { get; set; } = string.Empty;

        /// <summary>
        /// GrantReward appends here only after the entry was built, so a reward whose value fails
        /// to parse adds nothing.
        /// </summary>
        public List<RewardEntry> PendingRewards { get; set; } = new();

        public bool RewardClaimPending { get; set; }

        public int DailyQuestPoint { get; set; }

        public int DailyQuestCgcPoint { get; set; }

        public int DailyQuestCgc { get; set; }

        public int DailyQuestIgcPoint { get; set; }

        public int DailyQuestIgc { get; set; }

        public bool RewardResultPending { get; set; }

        public int LevelRewardFocus { get; set; } = 1;

        public int QuestRewardFocus { get; set; } = 1;

        /// <summary>
        /// HasEnoughCurrency writes this even when the price is covered, so it is meaningful only
        /// right after a failed check of a handled currency.
        /// </summary>
        public string NotEnoughCurrencyKey { get; set; } = string.Empty;

        public Dictionary<CurrencyId, Transform> CurrencyTargets { get; set; } = new();

        public bool CurrenciesRefreshed { get; set; }

        public bool StaminaSynced { get; set; }

        public bool StaminaRefreshPending { get; set; }

        /// <summary>
        /// AddLevelExp only raises this, so whoever consumes it must clear it. One call can gain
        /// several levels: 50 experience at level 1 with none stored pays 20, then 25, and ends at
        /// level 3 with 5 left.
        /// </summary>
        public bool LeveledUp { get; set; }

        public bool MatchJustEnded { get; set; }

        public int LossesSinceOffer { get; set; }

        public int LossStreak { get; set; }

        public int WinsSinceOffer { get; set; }

        public int WinStreak { get; set; }

        public int EnergyBeforeMatch { get; set; }

        public List<IngameHero> OpponentDeckHeroes { get; set; } = new();

        public List<IngameHero> LastMatchHeroes { get; set; } = new();

        public int RewardTextStep { get; set; }

        public List<Hero> SummonedHeroes { get; set; } = new();

        public List<UserRankRecord> RankProfileCache { get; set; } = new();

        /// <summary>
        /// Replaced only by a successful read, so a failed first read yields this empty list, not
        /// null.
        /// </summary>
        public List<LeaderboardResultData> LastSeasonLeaderboard { get; set; } = new();

        public Dictionary<string, NewsImages> ImageCache { get; set; } = new();

        public bool PvpLeaderboardDirty { get; set; } = true;

        public bool WorldBossLeaderboardDirty { get; set; } = true;

        public bool LimitedShopFirstOpen { get; set; } = true;

        public bool DailyLoginCheckPending { get; set; }

        public bool HeroModelRotatable { get; set; } = true;

        public bool HeroModelTapAnim { get; set; } = true;

        public HeroSortOption HeroListSort { get; set; } = HeroSortOption.Rarity;

        public bool CheatModeEnabled { get; set; }

        public int EventPoints { get; set; }

        public int EventPointGoal { get; set; }

        public Vector3 PointRewardOrigin { get; set; }

        public int PointRewardAmount { get; set; }

        /// <summary>
        /// Raised by GrantReward for event tokens, which start no backend read of their own.
        /// </summary>
        public bool EventQuestsStale { get; set; }

        public bool CommonQuestNotice { get; set; }

        public int LastClaimedRewardLevel { get; set; }

        /// <summary>The backend number of the account level entry claimed last (the cell's level + 1).</summary>
        public int ClaimedRewardLevel { get; set; }

        public bool HeroQuestBadge { get; set; }

        public bool EventBadge { get; set; }
    }
}
