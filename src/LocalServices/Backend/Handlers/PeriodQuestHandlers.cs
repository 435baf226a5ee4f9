using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The daily, weekly and monthly quests: a quest reached in the period is claimed once for its points; a point
/// reward is claimed once the period's points reach its threshold; a daily quest group pays its amounts once a day
/// when all its quests are claimed, and a second claim that day is answered with the quest-claimed code. Periods
/// follow the services' clock.
/// </summary>
internal sealed class PeriodQuestHandlers(BackendUnitOfWork unitOfWork, BackendLedger ledger, QuestProgress quests, RewardGranter rewards)
{
    internal static readonly (QuestPeriod Period, string List, string ClaimQuest, string ClaimPoint)[] Periods =
    [
        (QuestPeriod.Day, QuestRoutes.DailyQuest, QuestRoutes.ClaimDailyQuest, QuestRoutes.ClaimDailyPoint),
        (QuestPeriod.Week, QuestRoutes.WeeklyQuest, QuestRoutes.ClaimWeeklyQuest, QuestRoutes.ClaimWeeklyPoint),
        (QuestPeriod.Month, QuestRoutes.MonthlyQuest, QuestRoutes.ClaimMonthlyQuest, QuestRoutes.ClaimMonthlyPoint),
    ];

    private QuestCatalogue Catalogue => quests.Catalogue;

    /// <summary>
    /// The period's point rewards, marked when claimed, the player's points, the period's most points and each quest's
    /// progress as the server counted it (at most its target) with its claim.
    /// </summary>
    internal BackendAnswer List(BackendCall call, QuestPeriod period)
    {
        var rules = Catalogue.Rules(period);
        var state = quests.Of(call.UserId).Period(period);
        return BackendAnswer.Ok(new DailyQuestResult
        {
            dataReward = [.. rules.PointRewards.Select(reward => new MonthlyReward
            {
                code = reward.Threshold.ToString(CultureInfo.InvariantCulture),
                reward = rewards.Records(reward.Rewards, $"{period}-{reward.Threshold}".ToLowerInvariant()),
                isClaim = state.ClaimedRewards.Contains(reward.Threshold),
            })],
            point = state.Points,
            maxPoint = rules.MaxPoint,
            quests = [.. rules.Quests.Select(quest => new PeriodQuestProgress
            {
                id = quest.Id,
                progress = Math.Min(state.Count(quest.Goal), quest.Target),
                isClaim = state.ClaimedQuests.Contains(quest.Id),
            })],
        });
    }

    internal BackendAnswer ClaimQuest(BackendCall call, QuestPeriod period)
    {
        var id = call.FormNumber(FormFields.QuestId, int.MinValue, int.MaxValue);
        var quest = Catalogue.Rules(period).Quests.Find(entry => entry.Id == id)
            ?? throw CallRefusedException.BadInput("the period has no quest of that id");
        quests.Change(call.UserId, progress =>
        {
            var state = progress.Period(period);
            if (state.ClaimedQuests.Contains(id))
            {
                throw CallRefusedException.Conflict("the quest is claimed");
            }
            if (state.Count(quest.Goal) < quest.Target)
            {
                throw CallRefusedException.Conflict("the quest is not reached");
            }
            state.ClaimedQuests.Add(id);
            state.Points += quest.Points;
            return 0;
        });
        return BackendAnswer.Done();
    }

    internal BackendAnswer ClaimPoint(BackendCall call, QuestPeriod period)
    {
        var point = call.FormNumber(FormFields.Point, int.MinValue, int.MaxValue);
        var reward = Catalogue.Rules(period).PointRewards.Find(entry => entry.Threshold == point)
            ?? throw CallRefusedException.BadInput("the period has no reward at that point");
        unitOfWork.InTransaction(() =>
        {
            quests.Change(call.UserId, progress =>
            {
                var state = progress.Period(period);
                if (state.ClaimedRewards.Contains(point))
                {
                    throw CallRefusedException.Conflict("the point reward is claimed");
                }
                if (state.Points < point)
                {
                    throw CallRefusedException.Conflict("the points do not reach the threshold");
                }
                state.ClaimedRewards.Add(point);
                return 0;
            });
            return rewards.Grant(call.UserId, reward.Rewards);
        });
        return BackendAnswer.Done();
    }

    /// <summary>Pays the group's gold and CGC with their bonuses; the answer tells the amounts paid and the bonuses apart.</summary>
    internal BackendAnswer ClaimGroup(BackendCall call)
    {
        var id = call.FormNumber(FormFields.GroupQuestId, int.MinValue, int.MaxValue);
        var group = Catalogue.DailyGroups.Find(entry => entry.Id == id) ?? throw CallRefusedException.BadInput("no daily quest group has that id");
        var (igc, cgc) = (group.Igc + group.IgcBonus, group.Cgc + group.CgcBonus);
        unitOfWork.InTransaction(() =>
        {
            quests.Change(call.UserId, progress =>
            {
                var day = progress.Day;
                if (day.ClaimedGroups.Contains(id))
                {
                    throw new CallRefusedException(StatusCodes.Status409Conflict, "the group is claimed today", (int)ResponseCode.QUEST_CLAIMED);
                }
                if (!group.Quests.All(day.ClaimedQuests.Contains))
                {
                    throw CallRefusedException.Conflict("the group's quests are not all claimed");
                }
                day.ClaimedGroups.Add(id);
                return 0;
            });
            return ledger.Apply(call.UserId, (BackendLedger.Igc, igc), (BackendLedger.Cgc, cgc));
        });
        return BackendAnswer.Ok(new QuestClaimResult { data = id, igc = igc, cgc = cgc, igcPoint = group.IgcBonus, cgcPoint = group.CgcBonus });
    }
}
