using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// The rewarded-ad button: a click shows a rewarded ad under <see cref="actionName"/> and, when the ad hides,
/// raises <see cref="AdsCompleted"/> with whether it was watched to the end. Neither the button nor
/// <see cref="ShowAds"/> answers while its ad is up.
/// </summary>
public sealed class UIRewardAdsButton : Component
{
    public string actionName = "";
    public Button? button;

    /// <summary>Raised once per ad with true when it was watched to the end, false when it was closed early.</summary>
    public event Action<bool> AdsCompleted = static _ => { };

    private bool _showing;

    /// <summary>Shows the ad now, as a click does; nothing while its ad is up.</summary>
    public void ShowAds()
    {
        if (_showing)
        {
            return;
        }
        _showing = true;
        if (button is not null)
        {
            button.interactable = false;
        }
        RewardedAdPopup.Show(actionName, OnAdsEnded);
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += ShowAds;
        }
    }

    private void OnAdsEnded(bool completed)
    {
        _showing = false;
        if (button.IsAlive())
        {
            button.interactable = true;
        }
        AdsCompleted(completed);
    }
}
