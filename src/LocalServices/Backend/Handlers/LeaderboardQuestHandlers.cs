using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The ranked-play quests of the leaderboard: each is reached once its goal's count in the services' week reaches its
/// target and is claimed once that week; the backend grants its reward and answers it. The list tells the seconds until
/// the week ends, when counts and claims start over. An unknown quest is refused with 400, one not reached or claimed
/// already with 409, and a refused claim changes nothing.
/// </summary>
internal sealed class LeaderboardQuestHandlers(BackendUnitOfWork unitOfWork, QuestProgress quests, RewardGranter rewards, TimeProvider clock)
{
    /// <summary>The period the quests count in and renew with.</summary>
    internal const QuestPeriod Period = QuestPeriod.Week;

    private List<GoalQuest> Quests => quests.Catalogue.Leaderboard;

    internal BackendAnswer List(BackendCall call)
    {
        var state = quests.Of(call.UserId).Period(Period);
        return BackendAnswer.Ok(new LeaderboardQuestResult
        {
            data = [.. Quests.Select(quest => new LeaderboardQuestData
            {
                id = quest.Id,
                target = quest.Target,
                progress = Math.Min(state.Count(quest.Goal), quest.Target),
                isClaim = state.ClaimedQuests.Contains(quest.Id),
                reward = Records(quest),
            })],
            refreshSeconds = ServerDays.SecondsLeft(clock, Period),
        });
    }

    internal BackendAnswer Claim(BackendCall call)
    {
        var id = call.FormNumber(FormFields.QuestId, int.MinValue, int.MaxValue);
        var quest = Quests.Find(entry => entry.Id == id) ?? throw CallRefusedException.BadInput("no ranked-play quest has that id");
        unitOfWork.InTransaction(() =>
        {
            quests.Change(call.UserId, progress =>
            {
                var state = progress.Period(Period);
                if (state.ClaimedQuests.Contains(id))
                {
                    throw CallRefusedException.Conflict("the quest is claimed");
                }
                if (state.Count(quest.Goal) < quest.Target)
                {
                    throw CallRefusedException.Conflict("the quest is not reached");
                }
                state.ClaimedQuests.Add(id);
                return 0;
            });
            return rewards.Grant(call.UserId, quest.Rewards);
        });
        return BackendAnswer.Ok(new LeaderboardQuestClaimResult { id = id, reward = Records(quest) });
    }

    private List<ServerReward> Records(GoalQuest quest) => rewards.Records(quest.Rewards, $"leaderboard-quest-{quest.Id}");
}
