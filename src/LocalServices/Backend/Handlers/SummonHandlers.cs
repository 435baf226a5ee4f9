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
/// Summoning: scrolls of a kind (common 16, epic 17, legendary 18) become cards drawn by weight from the kind's pool
/// with the backend's seeded source; each summon counts towards the kind's milestone, whose reward is paid once for
/// every milestone reached, the count then starting over from what lies beyond it.
/// </summary>
internal sealed class SummonHandlers(BackendUnitOfWork unitOfWork, BackendLedger ledger, HeroCollections heroes, QuestProgress quests,
    RewardGranter rewards)
{
    private static readonly int[] s_summonSizes = [1, 10];

    private HeroCatalogue Catalogue => heroes.Catalogue;

    internal BackendAnswer SummonInfo(BackendCall call) => BackendAnswer.Ok(new SummonInfoResult { data = Info(heroes.Of(call.UserId)) });

    internal BackendAnswer Summon(BackendCall call)
    {
        var scrolls = call.FormNumber(FormFields.Scrolls, 1, s_summonSizes.Max());
        if (!s_summonSizes.Contains(scrolls))
        {
            throw CallRefusedException.BadInput("a summon takes 1 or 10 scrolls");
        }
        var kind = Kind(call);
        var (state, cards) = heroes.Change(call.UserId, state =>
        {
            ledger.Apply(call.UserId, (kind.ItemId, -scrolls));
            var cards = Enumerable.Range(0, scrolls).Select(_ => Draw(kind, call.UserId, state)).ToList();
            state.SummonCounts[kind.ItemId] = state.SummonCounts.GetValueOrDefault(kind.ItemId) + scrolls;
            quests.Count(call.UserId, QuestGoals.Summon, scrolls);
            return (state, cards);
        });
        return BackendAnswer.Ok(new SummonCardsResult { data = Info(state), dataHero = [.. cards.Select(card => HeroRecords.Of(card))] });
    }

    /// <summary>Pays the kind's milestone reward when its count has reached the milestone; the cards it gives are answered.</summary>
    internal BackendAnswer Claim(BackendCall call)
    {
        var kind = Kind(call);
        var cards = unitOfWork.InTransaction(() =>
        {
            heroes.Change(call.UserId, state =>
            {
                var count = state.SummonCounts.GetValueOrDefault(kind.ItemId);
                if (count < kind.Milestone)
                {
                    throw CallRefusedException.BadInput("the milestone is not reached");
                }
                return state.SummonCounts[kind.ItemId] = count - kind.Milestone;
            });
            return rewards.Grant(call.UserId, kind.MilestoneReward);
        });
        return cards.Count == 0
            ? BackendAnswer.Ok(new CodeResult())
            : BackendAnswer.Ok(new HeroCardsResult { data = [.. cards.Select(card => HeroRecords.Of(card))] });
    }

    private SummonKind Kind(BackendCall call) =>
        Catalogue.Summon(call.FormNumber(FormFields.ItemId, int.MinValue, int.MaxValue))
        ?? throw CallRefusedException.BadInput("itemId is not a scroll kind");

    /// <summary>A new card drawn by weight from the kind's pool.</summary>
    private HeroCard Draw(SummonKind kind, string userId, HeroCollectionState state)
    {
        var point = heroes.Draw(userId, state) * kind.Pool.Sum(entry => entry.Weight);
        var entry = kind.Pool[^1];
        foreach (var candidate in kind.Pool)
        {
            if (point < candidate.Weight)
            {
                entry = candidate;
                break;
            }
            point -= candidate.Weight;
        }
        return heroes.AddCard(state, entry.HeroId, entry.Gen);
    }

    /// <summary>The player's counts, the milestones and the reward of each, in the game's record.</summary>
    private SummonInfo Info(HeroCollectionState state)
    {
        int Count(int itemId) => state.SummonCounts.GetValueOrDefault(itemId);
        int Milestone(int itemId) => Catalogue.Summon(itemId)?.Milestone ?? 0;
        return new SummonInfo
        {
            commonCount = Count(16),
            epicCount = Count(17),
            legendaryCount = Count(18),
            maxRewardCommon = Milestone(16),
            maxRewardEpic = Milestone(17),
            maxRewardLegendary = Milestone(18),
            rewards = [.. Catalogue.Summons.Select(kind => new SummonRewardInfo
            {
                code = kind.ItemId.ToString(CultureInfo.InvariantCulture),
                reward = [.. kind.MilestoneReward.Select(reward => new SummonRewards { itemId = reward.ItemId, data = rewards.Data(reward) })],
            })],
        };
    }
}
