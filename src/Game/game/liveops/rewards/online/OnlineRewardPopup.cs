using kolra.meta.progress;
using kolra.ui.meta.online;
using kolra.ui.popups;

namespace game.liveops.rewards.online;

/// <summary>
/// The day's online-time ladder in a popup. A press on the ready step claims it at the backend and hides the popup;
/// hiding the popup while the current step is ready claims it too, unless a press of this showing has claimed already
/// (a refused claim is not sent a second time on the way out). A step not ready sends no claim.
/// </summary>
public sealed class OnlineRewardPopup : BasePopup
{
    public const string kPopupName = "rewards/online-reward";

    public UIOnlineRewardController? controler;

    private bool _hidden;
    private bool _claimed;

    /// <summary>Queues the popup (registering its look on first use) and returns it.</summary>
    public static OnlineRewardPopup Show()
    {
        OnlineRewardPopupLook.RegisterOnce();
        return Show<OnlineRewardPopup>(kPopupName, PopupShowMethod.QUEUE)!;
    }

    /// <summary>Starts the claim of the ready step and hides the popup; a popup hiding or hidden already is not hidden again.</summary>
    public void DoClaim()
    {
        _claimed = true;
        _ = OnlineRewardBackendClaim.Claim();
        if (!_hidden)
        {
            _hidden = true;
            Hide();
        }
    }

    public void OnClaimReward(UIOnlineReward row) => DoClaim();

    protected override void OnShow()
    {
        base.OnShow();
        _hidden = false;
        _claimed = false;
        if (controler is not null)
        {
            controler.OnOnlineRewardClicked += OnClaimReward;
        }
    }

    /// <summary>
    /// Stops hearing the ladder, then claims the current step when its time is reached (as last counted) and no claim
    /// of this showing was sent.
    /// </summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (controler is not null)
        {
            controler.OnOnlineRewardClicked -= OnClaimReward;
        }
        _hidden = true;
        var data = UserOnlineReward.Ins;
        if (!_claimed && data.CurrentReward is { } current && data.OnlineDuration >= current.Seconds)
        {
            DoClaim();
        }
    }
}
