using kolra.ui.popups;

namespace game.liveops.rewards;

/// <summary>The reward popup that waits its turn in the popup queue.</summary>
public sealed class UIRewardQueuePopup : BaseRewardPopup
{
    public const string kPopupName = "rewards/reward-queue-popup";

    /// <summary>Queues the popup of the pending rewards (registering the look on first use) and returns it.</summary>
    public static UIRewardQueuePopup Show()
    {
        RewardPopupLook.RegisterOnce();
        return Show<UIRewardQueuePopup>(kPopupName, PopupShowMethod.QUEUE)!;
    }
}
