/*
 * Plays one pass through the lobby, its popups and the shop as a chain of taps and waits, where
 * each wait holds back the next input until the widgets or balances show the result of the last
 * one. The order matters: a popup has to be gone before the lobby beneath it is used again, and
 * the shop page has to settle before its sections are read. Targets are passed as lambdas, so a
 * widget is looked up when its step runs and not while the list of steps is built. The purchase is
 * judged by comparing the gold and crystal balances with those kept in two fields just before it.
 */
using Engine;
using Engine.UI;
using game.liveops.quests;
using game.liveops.rewards;
using game.liveops.rewards.online;
using game.lobby.popups;
using game.lobby.view;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using kolra.services;
using kolra.util;
using Showcases.Heroes;
using Showcases.Shops;

namespace Showcases.UiKit;

/// <summary>
/// The meta-game widgets a new guest meets in the lobby, reached by input on the local services: the beginner quest
/// the sign-in completed is claimed and its reward collected; the online-reward button, counting down to the day's
/// first gift, opens the day's online gifts; the shop tab opens the shop page, where the daily crystal pack is bought
/// for gold after its confirmation; and the settings' rating button opens the rating prompt, whose agreement launches
/// the store's in-app review.
/// </summary>
public sealed class MetaShowcase : ShopPageFromLobbyShowcase
{
    /// <summary>
    /// Matched against the `_id` of the daily items' data to find the pack, so it has to equal the
    /// id in the shop's data.
    /// </summary>
    public const string kCrystalPack = "daily-crystal";
    /// <summary>
    /// The crystals and the gold price the purchase check expects; both have to follow the pack's
    /// data, or that wait never comes true.
    /// </summary>
    public const int kPackCrystals = 5;
    public const int kPackPrice = 250;
    private const int kLookFrames = 60;

    /// <summary>
    /// Written by the step that scrolls to the offers and read by the wait after the purchase.
    /// </summary>
    private double _goldBefore;
    private double _crystalsBefore;

    public override string Name => "ui/meta";

    public override string Description => "The lobby's meta-game widgets for a new guest: a quest claimed, the online gifts, a crystal pack bought in the shop tab and a rating given in the store's in-app review.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the beginner quest the sign-in completed can be claimed", static () => Quest is { IsActiveAndEnabled: true, claimButton.interactable: true },
            HeroCollectionShowcase.kAnswerFrames);
        Tap("claim the quest", static () => Quest?.claimButton);
        WaitUntil("its reward shows", static () => TopPopup()?.GetComponent<UIRewardQueuePopup>() is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the quest's reward", kLookFrames);
        TapText("collect the quest's reward", static () => RewardPopupLook.kCollect);
        // Asks for the progress text and for no popup on top, because the next tap goes to a lobby
        // button that a popup would cover.
        WaitUntil("the quest moves on to its second step", static () => Quest?.questProgressText?.text == "(2/5)" && TopPopup() is null,
            HeroCollectionShowcase.kAnswerFrames);

        Tap("press the online-reward button", static () => World.FindFirst<OnlineRewardButton>()?.button);
        WaitUntil("the day's online gifts show", static () => World.FindFirst<OnlineRewardPopup>() is { Popup.IsVisible: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the online gifts", kLookFrames);
        CloseTopPopup("close the online gifts");
        WaitUntil("the online gifts are gone", static () => World.FindFirst<OnlineRewardPopup>() is null, HeroCollectionShowcase.kAnswerFrames);

        OpenShopPage();
        WaitUntil("the shop's sections are read", () => Page.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        // The balances are read inside the step, after the quest reward was collected, so that
        // gold or crystals gained earlier do not count as part of the purchase.
        Step("scroll to today's offers and note the balances", () =>
        {
            ScrollTo(Page.Sections["Daily"]);
            (_goldBefore, _crystalsBefore) = (IGC.Value, RisenCrystal.Value);
        });
        Tap("buy the crystal pack", () => CrystalPack()?.buyButton);
        Tap("confirm the purchase", static () => Visible<ConfirmationPopup>()?.confirmButton);
        // Needs the daily section settled, a confirmation popup visible again (now the success
        // message) and both balances moved by the exact amounts. With 1000 gold and 10 crystals
        // noted, it passes at 750 and 15.
        WaitUntil("the backend sells the pack for its gold", () => Page.Daily.Settled.IsCompleted && Visible<ConfirmationPopup>() is not null
            && IGC.Value == _goldBefore - kPackPrice && RisenCrystal.Value == _crystalsBefore + kPackCrystals, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the purchase", kLookFrames);
        Tap("close the success message", static () => Visible<ConfirmationPopup>()?.confirmButton);

        TapNamed("back to the lobby page by its tab", LobbyNames.kLobbyTab);
        OpenSettings(HeroCollectionShowcase.kAnswerFrames);
        TapText("press the rating button", static () => Localization.Get(SettingPopup.TXT_RATE));
        WaitUntil("the rating prompt shows with the store's review information", static () => Visible<RatingPopup>() is not null && GameRating.HasReviewInfo,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the rating prompt", kLookFrames);
        TapText("agree to rate the game", static () => RatingPopup.kRate);
        // The launch is observed through the review information: the earlier wait required it to
        // be present, and here it has to be gone together with the prompt.
        WaitUntil("the in-app review launches and uses up its information", static () => Visible<RatingPopup>() is null && !GameRating.HasReviewInfo,
            HeroCollectionShowcase.kAnswerFrames);
    }

    /// <summary>
    /// Searches the world on each read and gives null while no such widget exists, so the
    /// conditions above simply stay false until it appears.
    /// </summary>
    private static UIBeginnerQuest? Quest => World.FindFirst<UIBeginnerQuest>();

    /// <summary>
    /// Gives the first active daily item with the pack's id, or null when none matches; items
    /// without data are passed over.
    /// </summary>
    private ShopDailyItem? CrystalPack() => Page.Daily.dailyItems.UIList.FirstOrDefault(static item => item.data?._id == kCrystalPack && item.IsActiveAndEnabled);
}
