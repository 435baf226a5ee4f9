using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The lobby's lucky wheel: a spin names the wheel, its number of turns (one, or the wheel's multi-spin count) and
/// whether it is the free one. The backend takes the price (none for the free turn, which a wheel free each day gives
/// once a server day), draws each turn's prize by weight with its seeded source, grants the prizes, counts a spin
/// point per turn on a wheel with points, and answers the prizes with the ledger's balances of the price's kind and the prizes' kinds.
/// A lucky box names its set and how many of the set's boxes the player has opened: a set other than the one being
/// opened, or none opened, starts the set afresh; the backend takes the box's price and reveals a prize drawn by weight
/// among those not yet revealed (the last one without a draw), grants it and answers it with the balances. A point
/// reward names its wheel and threshold: the backend grants it once per wheel, only when the wheel's spin points it
/// counts reach the threshold, and answers the points, the rewards and the balances. A refused call changes nothing.
/// </summary>
internal sealed class GatchaHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, TimeProvider clock, BackendDocuments documents,
    BackendLedger ledger, RewardGranter rewards)
{
    private GatchaCatalogue Catalogue => documents.Catalogue(GatchaCatalogue.Shipped);

    internal BackendAnswer Spin(BackendCall call)
    {
        var wheel = Catalogue.Wheel(call.FormNumber(FormFields.Id, int.MinValue, int.MaxValue))
            ?? throw CallRefusedException.BadInput("the gacha has no such wheel");
        var free = call.FormNumber(FormFields.Free, 0, 1) == 1;
        var turns = call.FormNumber(FormFields.Spin, 1, Math.Max(1, wheel.MultiSpin));
        if (turns != 1 && turns != wheel.MultiSpin)
        {
            throw CallRefusedException.BadInput("a spin turns the wheel once or its multi-spin count of times");
        }
        if (free && turns != 1)
        {
            throw CallRefusedException.BadInput("the free spin turns the wheel once");
        }
        var price = free ? 0 : turns == 1 ? wheel.Cost.Quantity : wheel.MultiSpinPrice;
        var today = ServerDays.Today(clock);
        var (state, prizes) = unitOfWork.InTransaction(() =>
        {
            var prizes = new List<GatchaPrize>();
            var state = documents.UpdatePlayer<GatchaState>(call.UserId, state =>
            {
                if (free)
                {
                    if (!wheel.FreePerDay || state.FreeSpinDay == today)
                    {
                        throw CallRefusedException.Conflict("the wheel has no free spin today");
                    }
                    state.FreeSpinDay = today;
                }
                for (var turn = 0; turn < turns; turn++)
                {
                    prizes.Add(Draw(wheel.Prizes, call.UserId, state));
                }
                if (wheel.PointEnabled)
                {
                    state.Points[wheel.Id] = state.Points.GetValueOrDefault(wheel.Id) + turns;
                }
            });
            if (price > 0)
            {
                ledger.Apply(call.UserId, (wheel.Cost.ItemId, -price));
            }
            rewards.Grant(call.UserId, prizes.SelectMany(prize => prize.Rewards));
            return (state, prizes);
        });
        var kinds = prizes.SelectMany(prize => prize.Rewards).Select(reward => reward.ItemId).Prepend(wheel.Cost.ItemId);
        return BackendAnswer.Ok(new GatchaSpinResult
        {
            items = [.. prizes.Select(prize => prize.Id)],
            point = state.Points.GetValueOrDefault(wheel.Id),
            balances = ledger.Balances(call.UserId, kinds),
        });
    }

    internal BackendAnswer OpenBox(BackendCall call)
    {
        var set = Catalogue.BoxSet(call.FormNumber(FormFields.Id, int.MinValue, int.MaxValue))
            ?? throw CallRefusedException.BadInput("the gacha has no such set of lucky boxes");
        var opened = call.FormNumber(FormFields.Opened, 0, set.Prizes.Count);
        var prize = unitOfWork.InTransaction(() =>
        {
            GatchaPrize? prize = null;
            documents.UpdatePlayer<GatchaState>(call.UserId, state =>
            {
                if (state.BoxSetId != set.Id || opened == 0)
                {
                    (state.BoxSetId, state.Revealed) = (set.Id, []);
                }
                var hidden = set.Prizes.FindAll(each => !state.Revealed.Contains(each.Id));
                prize = hidden.Count switch
                {
                    0 => throw CallRefusedException.Conflict("every prize of the lucky boxes is revealed"),
                    1 => hidden[0],
                    _ => Draw(hidden, call.UserId, state),
                };
                state.Revealed.Add(prize.Id);
            });
            ledger.Apply(call.UserId, (set.Cost.ItemId, -set.Cost.Quantity));
            rewards.Grant(call.UserId, prize!.Rewards);
            return prize;
        });
        return BackendAnswer.Ok(new GatchaBoxResult
        {
            item = prize.Id,
            balances = ledger.Balances(call.UserId, prize.Rewards.Select(reward => reward.ItemId).Prepend(set.Cost.ItemId)),
        });
    }

    internal BackendAnswer ClaimPointReward(BackendCall call)
    {
        var wheel = Catalogue.Wheel(call.FormNumber(FormFields.Id, int.MinValue, int.MaxValue))
            ?? throw CallRefusedException.BadInput("the gacha has no such wheel");
        var reward = wheel.PointReward(call.FormNumber(FormFields.Point, int.MinValue, int.MaxValue))
            ?? throw CallRefusedException.BadInput("the wheel has no point reward at that threshold");
        var state = unitOfWork.InTransaction(() =>
        {
            var state = documents.UpdatePlayer<GatchaState>(call.UserId, state =>
            {
                if (state.Points.GetValueOrDefault(wheel.Id) < reward.Point)
                {
                    throw CallRefusedException.Conflict("the wheel's spin points have not reached the reward");
                }
                var claimed = state.ClaimedPoints.GetValueOrDefault(wheel.Id) ?? [];
                if (claimed.Contains(reward.Point))
                {
                    throw CallRefusedException.Conflict("the point reward is claimed already");
                }
                state.ClaimedPoints[wheel.Id] = [.. claimed, reward.Point];
            });
            rewards.Grant(call.UserId, reward.Rewards);
            return state;
        });
        return BackendAnswer.Ok(new GatchaPointRewardResult
        {
            point = state.Points.GetValueOrDefault(wheel.Id),
            rewards = [.. reward.Rewards.Select(each => new GatchaGrant { itemId = each.ItemId, quantity = each.Quantity })],
            balances = ledger.Balances(call.UserId, reward.Rewards.Select(each => each.ItemId)),
        });
    }

    /// <summary>A prize drawn by weight: a point in [0, total weight) from the seeded source, matched in the list's order.</summary>
    private GatchaPrize Draw(List<GatchaPrize> prizes, string userId, GatchaState state)
    {
        var point = new Random(DrawSeed.Of(options.Seed, userId, state.Draws++)).NextDouble() * prizes.Sum(prize => prize.Weight);
        foreach (var prize in prizes)
        {
            if (point < prize.Weight)
            {
                return prize;
            }
            point -= prize.Weight;
        }
        return prizes[^1];
    }
}
