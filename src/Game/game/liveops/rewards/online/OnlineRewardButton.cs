using kolra.meta.progress;
using kolra.ui.meta.online;
using kolra.util;

namespace game.liveops.rewards.online;

/// <summary>
/// The lobby's online-reward button: the online-time button of the framework whose ready presses claim at the backend
/// and whose other presses open the ladder's popup, and which stays in place once the day's steps are all claimed,
/// its countdown and highlight hidden, and its reward preview too (taps then do nothing).
/// </summary>
public sealed class OnlineRewardButton : UIOnlineRewardButton
{
    public override void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        reward?.SceneObject.SetActive(UserOnlineReward.Ins.CurrentReward is not null);
        base.OnNotify(source, scopes);
    }

    public override void HandleOnClick() => OnlineRewardPopup.Show();

    /// <summary>A ready press claims the step at the backend.</summary>
    protected override void Claim() => _ = OnlineRewardBackendClaim.Claim();

    protected override void ShowNoStep()
    {
        highlightNode?.SetActive(false);
        countDownTime?.SceneObject.SetActive(false);
    }
}
