using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using kolra.ads;
using kolra.ui.layout;

namespace Showcases.Advertising;

/// <summary>
/// The ad widgets on a screen, served by the local ad service: a rewarded button that reads not available until its ad
/// has loaded and then ready, an interstitial button, and the strip under the banner, filled once the banner shows.
/// The interstitial button inside the quiet window reports that no ad went on screen; a rewarded ad closed early shows
/// the message and grants nothing, one watched to its end grants 50 gems once.
/// </summary>
public sealed class AdsWidgetsShowcase : Showcase
{
    public const int kRewardGems = 50;
    public const string kEarlyCloseText = "Watch the advert to its end to get the reward.";

    private UIRewardAdsButton? _reward;
    private UIInterstitialButton? _interstitial;
    private UIAdsBannerBackground? _strip;
    private TextLabel? _message;
    private readonly List<string> _journal = [];
    private int _gems;

    public override string Name => "ads/widgets";

    public override string Description => "The ad buttons and the banner strip on a screen, served by the local ad service, and the rewards they grant; no way in from the lobby.";

    private UIRewardAdsButton Reward => _reward ?? throw new InvalidOperationException("The screen is not built.");

    private static bool AdOnScreen => World.FindFirst<AdOverlay>() is not null;

    public override void Build(Scene scene)
    {
        AddTitle("Ad buttons and the banner strip", 60, 44);
        var status = AddTitle("", 110, 22);
        var canvas = UiFactory.Canvas("Ad widgets");
        canvas.SceneObject.AddComponent<ShowcaseTicker>().onFrame = () => status.text = StatusLine();

        Step("start the advertising layer, then build the screen, whose buttons listen from their first enabling", () =>
        {
            Ads.Init();
            BuildScreen(canvas);
        });
        WaitUntil("the rewarded button reads ready once its ad has loaded", () => Reward.readyNode!.ActiveSelf && Reward.button!.interactable, 1200);
        Step("show the banner", Ads.ShowBanner);
        WaitUntil("the strip fills under the banner", () => _strip!.SceneObject.ActiveSelf && _strip.RectTransform.sizeDelta.Y > 0, 600);
        WaitUntil("the interstitial button reads ready", () => _interstitial!.button!.interactable, 600);
        Step("press the interstitial button inside the quiet window", () => _interstitial!.button!.Click());
        Assert("it reports that no ad went on screen", () => _journal.LastOrDefault() == "interstitial False" && !AdOnScreen);

        Step("press the rewarded button", () => Reward.button!.Click());
        WaitUntil("the rewarded ad is up", () => AdOnScreen, 600);
        WaitFrames("watch it for a moment", 60);
        Step("close it early", CloseAd);
        WaitUntil("the early close shows the message", () => _message!.SceneObject.ActiveSelf, 600);
        Assert("and grants nothing", () => _gems == 0);

        WaitUntil("the button reads ready again", () => Reward.button!.interactable, 1200);
        Step("press the rewarded button again", () =>
        {
            _message!.SceneObject.SetActive(false);
            Reward.button!.Click();
        });
        WaitUntil("the rewarded ad is up again", () => AdOnScreen, 600);
        WaitUntil("it has run its seconds", () => World.FindFirst<AdOverlay>()?.Watched == true, 1200);
        Step("close it", CloseAd);
        WaitUntil("the full view grants its gems", () => _gems == kRewardGems, 600);
        WaitUntil("the button reads ready for the next ad", () => Reward.button!.interactable, 1200);
    }

    private void BuildScreen(Canvas canvas)
    {
        var panel = UiFactory.Image(canvas, "Daily deal", new Color(40, 44, 64), 18);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(520, 300));
        var title = UiFactory.Label(panel, "Daily deal: 50 gems", 30, new Color(255, 220, 120), name: "Deal title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(480, 50));
        var gem = UiFactory.Image(panel, "Gem", new Color(90, 200, 255), 30);
        gem.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(60, 60));
        var rewardSlot = UiFactory.Element(panel, "Rewarded slot").At(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(240, 64));
        _reward = RewardAdsButtonFace.Build(rewardSlot, "Watch ad", "showcase_gems", 24);
        _reward.onAdsRewarded += () => _gems += kRewardGems;
        _reward.onAdsCanceled += () => _message!.SceneObject.SetActive(true);
        _reward.showAdsCompleted += completed => _journal.Add($"rewarded {completed}");

        var interstitial = UiFactory.Image(canvas, "Interstitial button", new Color(60, 140, 110), 14);
        interstitial.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(320, 64));
        var click = interstitial.SceneObject.AddComponent<Button>();
        click.targetGraphic = interstitial;
        var ready = UiFactory.Label(interstitial, "Show an interstitial", 24, Color.White, name: "Ready");
        ready.RectTransform.Fill();
        var waiting = UiFactory.Label(interstitial, "Interstitial loading", 24, new Color(190, 200, 195), name: "Not available");
        waiting.RectTransform.Fill();
        _interstitial = interstitial.SceneObject.AddComponent<UIInterstitialButton>();
        _interstitial.readyNode = ready.SceneObject;
        _interstitial.notAvailableNode = waiting.SceneObject;
        _interstitial.action = "showcase_interstitial";
        _interstitial.showAdsCompleted += shown => _journal.Add($"interstitial {shown}");

        _message = UiFactory.Label(canvas, kEarlyCloseText, 26, new Color(255, 150, 130), name: "Early close message");
        _message.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(900, 40));
        _message.SceneObject.SetActive(false);

        var safePanel = UiFactory.Element(canvas, "Safe area").Fill();
        var safeArea = safePanel.SceneObject.AddComponent<SafeArea>();
        var strip = UiFactory.Image(canvas, "Banner strip", new Color(18, 20, 30), 0);
        strip.RectTransform.anchorMin = Vector2.Zero;
        strip.RectTransform.anchorMax = new Vector2(1, 0);
        strip.RectTransform.pivot = new Vector2(0.5f, 0);
        var edge = UiFactory.Image(strip, "Strip edge", new Color(120, 80, 200), 0);
        edge.RectTransform.anchorMin = new Vector2(0, 1);
        edge.RectTransform.anchorMax = Vector2.One;
        edge.RectTransform.sizeDelta = new Vector2(0, 4);
        _strip = strip.SceneObject.AddComponent<UIAdsBannerBackground>();
        _strip.safeArea = safeArea;
    }

    private static void CloseAd() => World.FindFirst<AdOverlay>()?.Close();

    private string StatusLine() => string.Create(CultureInfo.InvariantCulture,
        $"gems {_gems}   last: {string.Join(", ", _journal.TakeLast(2))}");
}
