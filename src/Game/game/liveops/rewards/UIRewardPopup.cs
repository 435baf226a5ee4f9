using kolra.ui.popups;

namespace game.liveops.rewards;

/// <summary>The reward popup that shows at once, over whatever is showing.</summary>
public sealed class UIRewardPopup : BaseRewardPopup
{
    public const string kPopupName = "rewards/reward-popup";

    /// <summary>Shows the pending rewards at once (registering the look on first use) and returns the popup.</summary>
    public static UIRewardPopup Show()
    {
        RewardPopupLook.RegisterOnce();
        return Show<UIRewardPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }
}
