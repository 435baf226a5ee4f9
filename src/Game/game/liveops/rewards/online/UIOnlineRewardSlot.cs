using game.core;
using kolra.meta.progress;
using kolra.ui.meta.online;

namespace game.liveops.rewards.online;

/// <summary>
/// A row of the online-time popup: the framework's row, whose reward view shows the first reward of the backend's
/// entry for the step's server id. With no such entry the drawn reward stays shown.
/// </summary>
public sealed class UIOnlineRewardSlot : UIOnlineReward
{
    public override void SetData(OnlineReward onlineReward)
    {
        base.SetData(onlineReward);
        if (reward is not null && onlineReward.Detail is { } step && OnlineRewardServerEntry.Find(step.serverId) is { reward: [var first, ..] })
        {
            reward.SetData(GameGlobals.BuildRewardEntry((ItemType)first.itemId, first.data));
        }
    }
}
