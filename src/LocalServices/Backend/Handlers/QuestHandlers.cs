/*
 * Answers quest lists and pays quest rewards by combining the catalogue, the player's stored
 * QuestClaimState and the lifetime totals from QuestProgress. The list methods show what is left
 * to claim, while the claim methods look up the catalogue entry first, then check and update the
 * claim state and grant the reward inside one transaction. Both claims share Reached as their test
 * of the total. Beginner claims are kept as a set of quest ids, main chains as a count of claimed
 * steps per chain.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The beginner quests, claimed once each in catalogue order when the goal's lifetime count reaches the target, and
/// the main quest chains, whose steps are claimed in order the same way; a finished chain shows its last step.
/// </summary>
internal sealed class QuestHandlers(BackendUnitOfWork unitOfWork, BackendDocuments documents, QuestProgress quests, RewardGranter rewards)
{
    private QuestCatalogue Catalogue => quests.Catalogue;

    /// <summary>The beginner quests not claimed yet, with their rewards.</summary>
    internal BackendAnswer RookieList(BackendCall call)
    {
        // Unclaimed quests are listed whether or not their target is reached; that check is left
        // to ClaimRookie.
        var claimed = documents.Player<QuestClaimState>(call.UserId).Rookie;
        return BackendAnswer.Ok(new BeginnerRewardResult
        {
            data = [.. Catalogue.Rookie.Where(quest => !claimed.Contains(quest.Id)).Select(quest => new BeginnerRewardData
            {
                code = quest.Id.ToString(CultureInfo.InvariantCulture),
                reward = rewards.Records(quest.Rewards, $"rookie-{quest.Id}"),
            })],
        });
    }

    internal BackendAnswer ClaimRookie(BackendCall call)
    {
        var id = call.FormNumber(FormFields.RewardID, int.MinValue, int.MaxValue);
        var index = Catalogue.Rookie.FindIndex(entry => entry.Id == id);
        if (index < 0)
        {
            throw CallRefusedException.BadInput("no beginner quest has that id");
        }
        var quest = Catalogue.Rookie[index];
        // The claim is recorded before the reward is granted, so a refusal thrown by the checks
        // ends the call before Grant is reached.
        unitOfWork.InTransaction(() =>
        {
            documents.UpdatePlayer<QuestClaimState>(call.UserId, state =>
            {
                if (state.Rookie.Contains(id))
                {
                    throw CallRefusedException.Conflict("the quest is claimed");
                }
                Reached(call.UserId, quest.Goal, quest.Target);
                // Take(index) yields the quests placed before this one: for index 2, those at 0
                // and 1 must both be claimed. For the first quest it is empty and the check
                // passes.
                if (Catalogue.Rookie.Take(index).Any(earlier => !state.Rookie.Contains(earlier.Id)))
                {
                    throw CallRefusedException.Conflict("an earlier beginner quest is not claimed");
                }
                state.Rookie.Add(id);
            });
            return rewards.Grant(call.UserId, quest.Rewards);
        });
        return BackendAnswer.Done();
    }

    /// <summary>Each chain's step to claim next (its last once finished) with the goal's lifetime count as progress.</summary>
    internal BackendAnswer MainList(BackendCall call)
    {
        var claims = documents.Player<QuestClaimState>(call.UserId);
        var progress = quests.Of(call.UserId);
        return BackendAnswer.Ok(new MainQuestResult { data = [.. Catalogue.Main.Select(chain =>
        {
            var claimed = claims.MainSteps.GetValueOrDefault(chain.MainId);
            var finished = claimed >= chain.Steps.Count;
            // The claimed count doubles as the index of the next step. With three steps, a count
            // of 1 shows index 1, and a count of 3 is finished and held at index 2. A chain needs
            // at least one step, or the index would be -1.
            var step = chain.Steps[Math.Min(claimed, chain.Steps.Count - 1)];
            var total = progress.Total(chain.Goal);
            // Progress is capped at the target, so a total of 12 against a target of 10 shows 10
            // and is claimable. A finished chain has both isClaim and final set, whatever its
            // total.
            return new MainQuestData
            {
                mainID = chain.MainId,
                subID = step.SubId,
                progress = Math.Min(total, step.Target),
                totalSuccess = step.Target.ToString(CultureInfo.InvariantCulture),
                description = chain.Description,
                isClaim = finished || total >= step.Target,
                final = finished,
                reward = rewards.Records(step.Rewards, $"main-{chain.MainId}-{step.SubId}"),
            };
        })] });
    }

    internal BackendAnswer ClaimMain(BackendCall call)
    {
        var mainId = call.FormNumber(FormFields.MainID, int.MinValue, int.MaxValue);
        var subId = call.FormNumber(FormFields.SubID, int.MinValue, int.MaxValue);
        var chain = Catalogue.Main.Find(entry => entry.MainId == mainId) ?? throw CallRefusedException.BadInput("no main quest has that id");
        var index = chain.Steps.FindIndex(step => step.SubId == subId);
        if (index < 0)
        {
            throw CallRefusedException.BadInput("the main quest has no such step");
        }
        var step = chain.Steps[index];
        unitOfWork.InTransaction(() =>
        {
            documents.UpdatePlayer<QuestClaimState>(call.UserId, state =>
            {
                var claimed = state.MainSteps.GetValueOrDefault(mainId);
                // Only the step whose index equals the claimed count may pass. With two steps
                // claimed, index 1 is refused as claimed, index 3 as too early, and index 2 goes
                // on to the target check.
                if (index < claimed)
                {
                    throw CallRefusedException.Conflict("the step is claimed");
                }
                if (index > claimed)
                {
                    throw CallRefusedException.Conflict("an earlier step is not claimed");
                }
                Reached(call.UserId, chain.Goal, step.Target);
                // Here claimed equals index, so the count moves on by exactly one step; a chain
                // without an entry counts as 0 and stores 1.
                state.MainSteps[mainId] = claimed + 1;
            });
            return rewards.Grant(call.UserId, step.Rewards);
        });
        return BackendAnswer.Done();
    }

    /// <summary>
    /// Refuses the claim by throwing when the total is below the target; an equal total passes. The
    /// total is only read, not spent, so one total can satisfy several quests with the same goal.
    /// </summary>
    private void Reached(string userId, string goal, int target)
    {
        if (quests.Of(userId).Total(goal) < target)
        {
            throw CallRefusedException.Conflict("the quest is not reached");
        }
    }
}
