using Engine;
using Engine.Platform;
using Engine.UI;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using kolra.ads;
using kolra.util;
using Showcases.Heroes;
using Showcases.Shops;

namespace Showcases.Advertising;

/// <summary>
/// The shop page's rewarded-ad buttons, served by the local ad service, reached from the lobby's shop tab as a new
/// guest: the daily advert entry's "Watch ad" reads ready once its ad has loaded; an ad closed early shows the shop's
/// purchase-failed message and grants nothing, one watched to its end has the backend grant the entry's two shine
/// crystals once and count the day's entry down; then the hero shop's advert "Refresh", watched to its end, has the
/// backend refresh the hero shop.
/// </summary>
public sealed class AdsWidgetsShowcase : ShopPageFromLobbyShowcase
{
    public const string kAdvertEntry = "daily-ad-crystal";
    public const int kCrystals = 2;
    private const int kLookFrames = 90;

    private double _crystalsBefore;

    public override string Name => "ads/widgets";

    public override string Description => "The shop tab's rewarded-ad buttons on the local ad service: the daily advert entry, closed early then watched to its end, and the hero shop's advert refresh.";

    private static AdOverlay? Ad => World.FindFirst<AdOverlay>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenShopPage();
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to today's offers", () => ScrollTo(Page.Sections["Daily"]));
        WaitUntil("the advert entry's button reads ready once its ad has loaded", () => Ready(Entry()?.adsButton), HeroCollectionShowcase.kAnswerFrames);
        Step("note the shine crystals", () => _crystalsBefore = ShineCrystal.Value);
        WaitFrames("look at the advert entry", kLookFrames);

        Tap("watch the advert entry's ad", () => Entry()?.adsButton.button);
        WaitUntil("the ad runs with seconds still to go", static () => Ad is { Watched: false, Remaining: > 0.5 }, HeroCollectionShowcase.kAnswerFrames);
        CloseAd("close it early");
        WaitUntil("the shop's purchase-failed message shows", static () => Message(ShopDialogs.kPurchaseFailed) is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("and nothing is granted", () => ShineCrystal.Value == _crystalsBefore && Entry()!.quantity.text == "2/2");
        WaitFrames("look at the message", kLookFrames);
        Tap("close the message", static () => Message(ShopDialogs.kPurchaseFailed)?.confirmButton);

        WaitUntil("the button reads ready again", () => Ready(Entry()?.adsButton), HeroCollectionShowcase.kAnswerFrames);
        Tap("watch the advert entry's ad again", () => Entry()?.adsButton.button);
        WaitUntil("the ad has run its seconds", static () => Ad?.Watched == true, HeroCollectionShowcase.kAnswerFrames);
        CloseAd("close it");
        WaitUntil("the backend grants the entry's crystals once and counts the entry down", () => Page.Daily.Settled.IsCompleted
            && Message(ShopDialogs.kSuccessText) is not null && ShineCrystal.Value == _crystalsBefore + kCrystals && Entry()!.quantity.text == "1/2",
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the granted entry", kLookFrames);
        Tap("close the success message", static () => Message(ShopDialogs.kSuccessText)?.confirmButton);

        WaitUntil("the advert refresh reads ready", () => Ready(Page.AdsRefresh.adsButton), HeroCollectionShowcase.kAnswerFrames);
        Tap("watch the refresh's ad", () => Page.AdsRefresh.adsButton.button);
        WaitUntil("the refresh's ad has run its seconds", static () => Ad?.Watched == true, HeroCollectionShowcase.kAnswerFrames);
        CloseAd("close it");
        WaitUntil("the backend refreshes the hero shop without a failure", () => Page.AdsRefresh.Settled.IsCompleted && Ad is null
            && Message(RefeshShop.kFailedText) is null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the refreshed hero shop", kLookFrames);
    }

    private ShopDailyItem? Entry() => Page.Daily.dailyItems.UIList.FirstOrDefault(static item => item.data?._id == kAdvertEntry && item.IsActiveAndEnabled);

    private static bool Ready(UIRewardAdsButton? button) => button is { readyNode.ActiveSelf: true, button: { interactable: true, IsActiveAndEnabled: true } };

    private void CloseAd(string name) => Tap(name, static () => Ad?.SceneObject.GetComponentInChildren<Button>());

    /// <summary>The shown message box whose text is the translation of the term, if one is up.</summary>
    private static ConfirmationPopup? Message(string term) => World.FindAll<ConfirmationPopup>().FirstOrDefault(popup => popup.Popup.IsVisible
        && popup.descriptionText?.text == TextHelpers.Translate(term, false));
}
