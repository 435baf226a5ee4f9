using Engine.UI;
using game.competition;
using game.heroes.cards;
using game.liveops.mail_news;
using game.liveops.quests;
using game.lobby.popups;
using game.shop.offers;
using kolra;
using kolra.meta.quests;
using kolra.userdata.heroes;
using kolra.userdata.stats;

namespace game.lobby;

/// <summary>
/// The names of the lobby's pending triggers and, through <see cref="Init"/>, their handlers: the new-version notice,
/// the first-login hero offer, the medal change popup (new medal, then the previous one), the level-up popup, the
/// ask-name popup and the news popup, held back while the player still has beginner quests.
/// </summary>
public static class TriggerHandler
{
    public const string kHaveNewVersion = "HaveNewVersion";
    public const string kShowNews = "ShowNews";
    public const string kMedalUpdated = "MedalUpdated";
    public const string kFirstLoginOffer = "FirstLoginOffer";
    public const string kAskName = "AskName";
    public const string kUserLevelUp = "UserLevelUp";

    public const string kNewVersionTitle = "TXT_NEW_VERSION_TITLE";
    public const string kNewVersionText = "TXT_NEW_VERSION_DESC";

    /// <summary>Registers the handlers; runs on every login.</summary>
    public static void Init()
    {
        PendingTriggers.Register(kHaveNewVersion, static () =>
            ConfirmationPopup.ShowInfo(Localization.Get(kNewVersionTitle).ToUpperInvariant(), Localization.Get(kNewVersionText)));
        PendingTriggers.Register(kFirstLoginOffer, static () => _ = HandleFirstLoginOffer());
        PendingTriggers.Register(kMedalUpdated, static args =>
        {
            if (args is [int newRank, int oldRank, ..])
            {
                RankUpdatePopup.Show(newRank, oldRank);
            }
        });
        PendingTriggers.Register(kUserLevelUp, static () => LevelUpPopup.Show(UserStatIds.Level.AsInt));
        PendingTriggers.Register(kAskName, static () => AskNamePopup.Show());
        PendingTriggers.Register(kShowNews, static () =>
        {
            if (!BeginnerQuestsRemain())
            {
                BrimwaldNewsPopup.Show();
            }
        });
    }

    /// <summary>Whether the player still has quests of the beginner group (each leaves the store once claimed).</summary>
    public static bool BeginnerQuestsRemain() => UserQuest.Ins.FindByGroup(new QuestGroupId(BeginnerQuestNames.kGroupId)).Count > 0;

    /// <summary>Offers a standard SSR hero to a player without an NFT hero while the player's data is on the backend.</summary>
    public static async Task HandleFirstLoginOffer()
    {
        if (!GlobalConfig.StoreRemoteData || OwnsNftHero())
        {
            return;
        }
        await OfferDialog.Show(0, RarityLevel.SSR);
    }

    /// <summary>Whether any of the player's hero cards is an NFT.</summary>
    public static bool OwnsNftHero() => Hero.GetAllHeroes().Exists(static hero => hero.isNFT);
}
