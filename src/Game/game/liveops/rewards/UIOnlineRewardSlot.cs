using System.Globalization;
using game_service;
using kolra;

/// <summary>
/// A row of the online-time popup: the framework's row, whose reward view shows the reward of the backend's
/// online-reward entry whose code is the step's server id (the last such entry; an entry with a code that is not a
/// number, or without rewards, is passed over). With no such entry the drawn reward stays shown. The claim still
/// grants the drawn reward.
/// </summary>
public sealed class UIOnlineRewardSlot : UIOnlineReward
{
    public override void SetData(OnlineReward onlineReward)
    {
        base.SetData(onlineReward);
        if (reward is null || onlineReward.Detail is not { } step)
        {
            return;
        }
        foreach (var entry in GameService.OnlineRewardDatas ?? [])
        {
            if (int.TryParse(entry.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && code == step.serverId
                && entry.reward is [var first, ..])
            {
                reward.SetData(GameGlobals.BuildRewardEntry((ItemType)first.itemId, first.data));
            }
        }
    }
}
