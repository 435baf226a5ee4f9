using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// What the buttons of one ad format share: the button is ready or not as an ad of <see cref="Format"/> is available
/// (it never hides itself), and a click turns it off, then shows an ad for <see cref="action"/> the way the format
/// does. <see cref="showAdsCompleted"/> reports what the format reports of that ad.
/// </summary>
public abstract class UIAdsFormatButton : Component
{
    public Button? button;
    public SceneObject? readyNode;
    public SceneObject? notAvailableNode;
    public string action = AdsTexts.kDefaultAction;

    public event Action<bool> showAdsCompleted = static _ => { };

    /// <summary>The ad format whose availability the button follows.</summary>
    protected abstract AdsType Format { get; }

    public void UpdateAvailabilityAds(bool available) => AdsButtonLook.ShowAvailability(available, button, readyNode, notAvailableNode);

    public void OnButtonClicked()
    {
        if (button is not null)
        {
            button.interactable = false;
        }
        ShowAd();
    }

    /// <summary>Shows an ad of the format after a click and refreshes the button.</summary>
    protected abstract void ShowAd();

    /// <summary>Shows whether an ad of the format is available now.</summary>
    protected void RefreshAvailability() => UpdateAvailabilityAds(Ads.IsAvailable(Format));

    protected void ReportShowAdsCompleted(bool completed) => showAdsCompleted(completed);

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += OnButtonClicked;
        }
    }

    protected override void OnEnable() => Ads.Subscribe(Format, OnFormatUpdated, true);

    protected override void OnDisable() => Ads.Unsubscribe(Format, OnFormatUpdated);

    private void OnFormatUpdated(Ads ads) => RefreshAvailability();
}
