using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The online-time rewards: each is claimed once a server day, once the day's online time reaches it; the claim itself
/// counts as a sign of presence, so the time since the last ping is in.
/// </summary>
internal sealed class OnlineRewardHandlers(BackendUnitOfWork unitOfWork, QuestProgress quests, RewardGranter rewards,
    OnlineTimes onlineTimes)
{
    private List<OnlineReward> Rewards => quests.Catalogue.Online;

    /// <summary>The online rewards not claimed today.</summary>
    internal BackendAnswer List(BackendCall call)
    {
        var claimed = onlineTimes.Of(call.UserId).Claimed;
        return BackendAnswer.Ok(new OnlineRewardResult
        {
            data = [.. Rewards.Where(reward => !claimed.Contains(reward.Id)).Select(reward => new OnlineRewardData
            {
                code = reward.Id.ToString(CultureInfo.InvariantCulture),
                reward = rewards.Records(reward.Rewards, $"online-{reward.Id}"),
            })],
        });
    }

    internal BackendAnswer Claim(BackendCall call)
    {
        var id = call.FormNumber(FormFields.OnlineID, int.MinValue, int.MaxValue);
        var reward = Rewards.Find(entry => entry.Id == id) ?? throw CallRefusedException.BadInput("no online reward has that id");
        unitOfWork.InTransaction(() =>
        {
            onlineTimes.Change(call.UserId, state =>
            {
                onlineTimes.Present(state);
                if (state.Claimed.Contains(id))
                {
                    throw CallRefusedException.Conflict("the online reward is claimed today");
                }
                if (state.Seconds < reward.Minutes * 60)
                {
                    throw CallRefusedException.Conflict("the player has not been online long enough today");
                }
                state.Claimed.Add(id);
                return 0;
            });
            return rewards.Grant(call.UserId, reward.Rewards);
        });
        return BackendAnswer.Done();
    }
}
