using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// The rewarded-ad button: shown only while rewarded ads are displayable, ready or not as a rewarded ad is available,
/// and a click shows one for <see cref="action"/>. When the ad ends it raises <see cref="showAdsCompleted"/> with
/// whether the reward was earned, then <see cref="onAdsRewarded"/> or <see cref="onAdsCanceled"/>. After a click the
/// button stays off until the next availability update; a request the facade drops is never completed.
/// </summary>
public sealed class UIRewardAdsButton : Component
{
    public Button? button;
    public SceneObject? readyNode;
    public SceneObject? notAvailableNode;
    public string action = AdsTexts.kDefaultAction;

    public event Action<bool> showAdsCompleted = static _ => { };

    public event Action onAdsRewarded = static () => { };

    public event Action onAdsCanceled = static () => { };

    public void UpdateAvailabilityAds()
    {
        SceneObject.SetActive(Ads.IsDisplayable() && Ads.IsDisplayable(AdsType.REWARDED));
        AdsButtonLook.ShowAvailability(Ads.IsAvailable(AdsType.REWARDED), button, readyNode, notAvailableNode);
    }

    public void OnButtonClicked()
    {
        if (button is not null)
        {
            button.interactable = false;
        }
        Ads.ShowRewardAds(action, UpdateShowAdsCompleted);
    }

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += OnButtonClicked;
        }
    }

    protected override void OnEnable()
    {
        Ads.Subscribe(OnRewardAdsUpdated, false);
        Ads.Subscribe(AdsType.REWARDED, OnRewardAdsUpdated, true);
    }

    protected override void OnDisable()
    {
        Ads.Unsubscribe(OnRewardAdsUpdated);
        Ads.Unsubscribe(AdsType.REWARDED, OnRewardAdsUpdated);
    }

    private void OnRewardAdsUpdated(Ads ads) => UpdateAvailabilityAds();

    private void UpdateShowAdsCompleted(bool completed)
    {
        if (this.IsAlive())
        {
            UpdateAvailabilityAds();
        }
        showAdsCompleted(completed);
        (completed ? onAdsRewarded : onAdsCanceled)();
    }
}
