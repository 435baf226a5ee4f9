using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The account level and its rewards: a level's reward is claimed once, on the free track when the account's level,
/// which follows the experience the server granted, has reached it, on the premium track only when the player owns
/// it too. The client's own level is never taken: its level report changes nothing.
/// </summary>
internal sealed class LevelRewardHandlers(BackendUnitOfWork unitOfWork, AccountStore accounts, BackendDocuments documents,
    QuestProgress quests, RewardGranter granter)
{
    private AccountLevelRules Rules => quests.Catalogue.Levels;

    internal BackendAnswer List(BackendCall call)
    {
        var account = call.Account!;
        var state = documents.Player<LevelRewardState>(call.UserId);
        return BackendAnswer.Ok(new UserLevelData
        {
            level = account.Level,
            experience = account.Experience,
            premium = state.Premium,
            data = Track(Rules.Free, state.ClaimedFree, "free"),
            dataPremium = Track(Rules.Premium, state.ClaimedPremium, "premium"),
        });
    }

    private List<UserLevelReward> Track(List<LevelReward> rewards, List<int> claimed, string name) => [.. rewards.Select(reward => new UserLevelReward
    {
        code = reward.Level,
        isClaim = claimed.Contains(reward.Level),
        reward = granter.Records(reward.Rewards, $"level-{name}-{reward.Level}"),
    })];

    internal BackendAnswer Claim(BackendCall call)
    {
        var level = call.FormNumber(FormFields.Level, int.MinValue, int.MaxValue);
        var premium = call.FormNumber(FormFields.Premium, 0, 1) == 1;
        var reward = (premium ? Rules.Premium : Rules.Free).Find(entry => entry.Level == level)
            ?? throw CallRefusedException.BadInput("the track has no reward of that level");
        unitOfWork.InTransaction(() =>
        {
            if (accounts.Find(call.UserId)!.Level < level)
            {
                throw CallRefusedException.Conflict("the account has not reached the level");
            }
            documents.UpdatePlayer<LevelRewardState>(call.UserId, state =>
            {
                if (premium && !state.Premium)
                {
                    throw CallRefusedException.Conflict("the premium track is not owned");
                }
                var claimed = premium ? state.ClaimedPremium : state.ClaimedFree;
                if (claimed.Contains(level))
                {
                    throw CallRefusedException.Conflict("the level reward is claimed");
                }
                claimed.Add(level);
            });
            return granter.Grant(call.UserId, reward.Rewards);
        });
        return BackendAnswer.Done();
    }
}
