using System.Globalization;
using Backend.Contract.Records;
using game_service;
using game_service.records;

namespace game.liveops.rewards.online;

/// <summary>
/// The backend's online-reward entry of a step: the last entry of the backend's list whose code, read as a decimal
/// number, is the step's server id and that holds a reward; an entry whose code is not a number is passed over.
/// </summary>
public static class OnlineRewardServerEntry
{
    public static OnlineRewardData? Find(int serverId) =>
        (GameService.OnlineRewardDatas ?? []).LastOrDefault(entry =>
            int.TryParse(entry.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && code == serverId && entry.reward.Count > 0);
}
