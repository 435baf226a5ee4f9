using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// The interstitial button: ready or not as an interstitial is available (it never hides itself), and a click asks
/// for one for <see cref="action"/>, unforced. <see cref="showAdsCompleted"/> follows at once with whether an ad went
/// on screen: false when the quiet window, the gate or no fill kept it off.
/// </summary>
public sealed class UIInterstitialButton : Component
{
    public Button? button;
    public SceneObject? readyNode;
    public SceneObject? notAvailableNode;
    public string action = AdsTexts.kDefaultAction;

    public event Action<bool> showAdsCompleted = static _ => { };

    public void UpdateAvailabilityAds(bool available) => AdsButtonLook.ShowAvailability(available, button, readyNode, notAvailableNode);

    public void OnButtonClicked()
    {
        if (button is not null)
        {
            button.interactable = false;
        }
        Ads.ShowInterstitial(action, false);
        var shown = Ads.IsShowing(AdsType.INTERSTITIAL);
        UpdateAvailabilityAds(Ads.IsAvailable(AdsType.INTERSTITIAL));
        showAdsCompleted(shown);
    }

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += OnButtonClicked;
        }
    }

    protected override void OnEnable() => Ads.Subscribe(AdsType.INTERSTITIAL, OnInterstitialUpdated, true);

    protected override void OnDisable() => Ads.Unsubscribe(AdsType.INTERSTITIAL, OnInterstitialUpdated);

    private void OnInterstitialUpdated(Ads ads) => UpdateAvailabilityAds(Ads.IsAvailable(AdsType.INTERSTITIAL));
}
