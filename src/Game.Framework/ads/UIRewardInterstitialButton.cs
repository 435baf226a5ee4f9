using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// The rewarded-interstitial button: ready or not as a rewarded interstitial is available (it never hides itself), and
/// a click shows one for <see cref="action"/>; <see cref="showAdsCompleted"/> reports the facade's completion of that
/// ad, whether the reward was earned. A request the facade drops is never completed.
/// </summary>
public sealed class UIRewardInterstitialButton : Component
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
        Ads.ShowRewardInter(action, OnShowCompleted);
        UpdateAvailabilityAds(Ads.IsAvailable(AdsType.RWD_INTER));
    }

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += OnButtonClicked;
        }
    }

    protected override void OnEnable() => Ads.Subscribe(AdsType.RWD_INTER, OnRewardInterstitialUpdated, true);

    protected override void OnDisable() => Ads.Unsubscribe(AdsType.RWD_INTER, OnRewardInterstitialUpdated);

    private void OnRewardInterstitialUpdated(Ads ads) => UpdateAvailabilityAds(Ads.IsAvailable(AdsType.RWD_INTER));

    private void OnShowCompleted(bool completed) => showAdsCompleted(completed);
}
