/*
 * Scripts a visit to two lobby popups, the news first and then the mailbox twice, as taps, waits
 * and checks that depend on the state the previous ones left. Listeners attached to the popups' ad
 * buttons write tagged texts to a shared list, and the checks read only its last entry. The small
 * lookup helpers search the world afresh on each call and give null while a popup is absent, which
 * lets waits poll them safely.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.liveops.mail_news;
using kolra.ads;
using kolra.ui.popups;
using Showcases.Heroes;

namespace Showcases.Advertising;

/// <summary>
/// The interstitial, rewarded-interstitial and native ad widgets on the lobby's screens, served by the local ad
/// service: the news popup's "Support us" button, pressed inside the interstitials' quiet window, shows none; the
/// lobby's mail button opens the mailbox, whose sponsored card shows the native ad drawn in the card's area, and its
/// "Watch a video" button shows a rewarded interstitial, watched to its end and reported rewarded; closing the
/// mailbox takes the native ad away, and opening it again shows a newly loaded one.
/// </summary>
public sealed class LobbyAdsShowcase : FromLobbyShowcase
{
    private const string kMailButton = "Mail";
    private const string kNewsButton = "News";
    private const int kLookFrames = 120;

    /// <summary>
    /// Button reports as a tag and a flag, such as "support False" or "video True"; the tag keeps
    /// one button's report from passing for the other's.
    /// </summary>
    private readonly List<string> _results = [];

    public override string Name => "ads/lobby";

    public override string Description =>
        "The mailbox's native ad and its rewarded-interstitial video from the lobby, and the news popup's interstitial button in its quiet window.";

    private static AdOverlay? Overlay => World.FindFirst<AdOverlay>();

    private static AdNativePanel? NativeAd => World.FindFirst<AdNativePanel>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the lobby's news button", kNewsButton);
        // Attached before the press, because a report raised earlier would be missed; the button
        // exists only while the news popup is open.
        Step("listen to the support button", () => SupportButton()!.showAdsCompleted += shown => _results.Add($"support {shown}"));
        WaitUntil("the support button reads ready", static () => SupportButton()?.button is { interactable: true }, HeroCollectionShowcase.kAnswerFrames);
        TapText("press Support us", static () => SponsoredAdsLook.kSupportText);
        // Needs both the report and an empty screen: with no report at all the last entry is null
        // and the check fails, so silence does not pass as a refusal.
        Assert("inside the quiet window no interstitial goes on screen", () => _results.LastOrDefault() == "support False" && Overlay is null);
        Tap("close the news", static () => BrimwaldNewsPopup.Ins?.closeButton);
        // Waits for the popup to go before the script presses the mail button in the lobby.
        WaitUntil("the news popup is gone", static () => BrimwaldNewsPopup.Ins is null);

        TapNamed("press the lobby's mail button", kMailButton);
        // The native panel and the card are separate objects, so both must be present, with the
        // card's background active, before their areas are compared.
        WaitUntil("the sponsored card shows the native ad", static () => NativeAd is not null && Card() is { background.ActiveSelf: true },
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the ad is drawn in the card's area", static () => SameArea(NativeAd!.Area, Card()!.ContentRect()));
        // Listens on the button of the mailbox now open; the script does not listen again after
        // the second opening, where no video is played.
        Step("listen to the video button", () =>
            Shown<MailboxPopup>()!.SceneObject.GetComponentInChildren<UIRewardInterstitialButton>()!.showAdsCompleted += watched => _results.Add($"video {watched}"));
        WaitUntil("the video button reads ready", static () => VideoButton() is { interactable: true }, HeroCollectionShowcase.kAnswerFrames);
        TapText("press Watch a video", static () => SponsoredAdsLook.kWatchText);
        WaitUntil("the rewarded interstitial is up", static () => Overlay is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("it has run its seconds", static () => Overlay?.Watched == true, HeroCollectionShowcase.kAnswerFrames);
        // Taps the overlay's own button, as a player would, instead of calling its close method.
        Tap("close it", static () => Overlay?.SceneObject.GetComponentInChildren<Button>());
        WaitUntil("the video is reported watched to its end", () => _results.LastOrDefault() == "video True", HeroCollectionShowcase.kAnswerFrames);
        Tap("close the mailbox", static () => Shown<MailboxPopup>()?.closeButton);
        // Seeing the panel gone matters for the second opening: the wait there uses the same
        // condition as the first, and only this gap shows that the panel found is not the old one.
        WaitUntil("the native ad leaves with the mailbox", static () => NativeAd is null && Shown<MailboxPopup>() is null);
        TapNamed("open the mailbox again", kMailButton);
        WaitUntil("the card shows a newly loaded native ad", static () => NativeAd is not null && Card() is { background.ActiveSelf: true },
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the sponsored card", kLookFrames);
    }

    private static UINativeAds? Card() => Shown<MailboxPopup>()?.SceneObject.GetComponentInChildren<UINativeAds>();

    private static Button? VideoButton() => Shown<MailboxPopup>()?.SceneObject.GetComponentInChildren<UIRewardInterstitialButton>()?.button;

    private static UIInterstitialButton? SupportButton() => BrimwaldNewsPopup.Ins?.SceneObject.GetComponentInChildren<UIInterstitialButton>();

    /// <summary>
    /// Compares x, y, width and height in turn, each allowed to differ by up to 1 to absorb
    /// rounding: widths of 300 and 301 match, 300 and 302 do not.
    /// </summary>
    private static bool SameArea(System.Numerics.Vector4 area, AdsRect rect) =>
        Math.Abs(area.X - rect.x) <= 1 && Math.Abs(area.Y - rect.y) <= 1 && Math.Abs(area.Z - rect.width) <= 1 && Math.Abs(area.W - rect.height) <= 1;

    /// <summary>
    /// A popup that exists but is hidden counts as none, so the waits on null also end when the
    /// mailbox is merely hidden.
    /// </summary>
    private static T? Shown<T>() where T : BasePopup =>
        World.FindAll<T>().FirstOrDefault(static popup => popup.Popup.IsVisible);
}
