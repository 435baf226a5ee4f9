using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// The stand-in rewarded ad of this platform, which has no ad network: a popup shown at once that counts the ad's
/// seconds (<see cref="AdsConfig.rewardedSeconds"/>) down, with a close button. When it hides, however it hides, it
/// reports whether the countdown had ended: only an ad watched to the end counts as completed.
/// </summary>
public sealed class RewardedAdPopup : BasePopup
{
    public const string kPopupName = "kolra/rewarded-ad";
    public const string kWatchingText = "Your reward comes at the end of the advert";
    public const string kWatchedText = "Reward earned: close the advert";

    public TextLabel? actionText;
    public TextLabel? statusText;
    public UICountDownTime? countdown;
    public Button? closeButton;

    private Action<bool> _completed = static _ => { };

    /// <summary>Whether the ad has run to its end.</summary>
    public bool Watched { get; private set; }

    /// <summary>
    /// Shows the ad for the named action at once; <paramref name="completed"/> learns, when it hides, whether it was
    /// watched to the end.
    /// </summary>
    public static RewardedAdPopup Show(string actionName, Action<bool> completed)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            RewardedAdPopupLook.Register();
        }
        return ShowWithParamsAndMethod<RewardedAdPopup>(kPopupName, PopupShowMethod.NO_QUEUE, actionName, completed)!;
    }

    /// <summary>Takes the action's name (index 0) and the completion callback (index 1).</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        if (actionText is not null)
        {
            actionText.text = (string)parameters[0]!;
        }
        _completed = (Action<bool>)parameters[1]!;
    }

    protected override void Awake()
    {
        base.Awake();
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
        if (countdown is not null)
        {
            countdown.OnEndCountdown += OnWatched;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetStatus(kWatchingText);
        countdown?.StartWithDuration(ThirdPartyConfig.Ins?.adsConfig.rewardedSeconds ?? AdsConfig.kDefaultRewardedSeconds);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Log.Info($"The rewarded advert of \"{actionText?.text}\" was {(Watched ? "watched to the end" : "closed early")}.");
        _completed(Watched);
    }

    private void OnWatched()
    {
        Watched = true;
        SetStatus(kWatchedText);
    }

    private void SetStatus(string text)
    {
        if (statusText is not null)
        {
            statusText.text = text;
        }
    }
}
