/*
 * Serves the event calls by combining the catalogue's fixed rules with the player's state of the
 * current run. Reads take that state from Events.Running and shape it into contract records;
 * changes go through Events.Change, whose callback checks the rules and throws to refuse before it
 * alters the state. Where a change also moves balances or items, the state change, the ledger and
 * the granter run inside one unitOfWork transaction, so they stand or fall together. Quest claims
 * add event points, which open the point rewards; spins add to a separate count, which opens the
 * wheel's own rewards.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Events;
using LocalServices.Backend.State;
using LocalServices.Wire;
using EventShop = LocalServices.Backend.Events.EventShop;
using EventShopResult = Backend.Contract.Records.EventShop;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The timed event: its schedule and countdown on the services' clock; common and hero quests, each claimed once when
/// what the server counted during the run reached its goal, adding its event points; the free and premium point
/// rewards, each claimed once when the points reach it (the premium one only with the premium track bought); the lucky
/// spin, paid in event tokens or spin tickets and drawn from a seeded source the server holds, each spin a spin point
/// towards the wheel's point rewards (each claimed once per run); the event shop with its
/// day and run counts (store-paid entries are bought through the store); and the token balance and the tokens co-op
/// and campaign play earned. Claims, spins and buys are refused (409) while no run is on.
/// </summary>
internal sealed class EventHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, BackendLedger ledger, EventProgress events,
    EventShop eventShop, RewardGranter granter)
{
    /// <summary>
    /// This item id has two uses: as a currency it pays for a spin, and as a reward it identifies
    /// the shop entry that sells tickets.
    /// </summary>
    private const int SpinTicket = 26;

    private EventProgress Events => events;

    private EventCatalogue Catalogue => Events.Catalogue;

    private EventShop ShopRules => eventShop;

    internal BackendAnswer Online(BackendCall call)
    {
        // Needs no player state, so the schedule is also answered between runs, with activeEvent
        // telling the client which case it has.
        var run = Events.Now();
        // The countdown is in milliseconds and stops at 0, so a change that is already 250 ms past
        // answers 0, not -250. Dates use the round-trip format, which does not depend on the
        // server's culture.
        return BackendAnswer.Ok(new EventPeriodResult
        {
            dataEvent = new EventPeriodData
            {
                eventName = Catalogue.Schedule.Name,
                eventCode = run.Code,
                fromDate = run.From.ToString("o", CultureInfo.InvariantCulture),
                toDate = run.To.ToString("o", CultureInfo.InvariantCulture),
                activeEvent = run.Active,
                countDown = Math.Max(0, run.UntilChange.TotalMilliseconds),
            },
        });
    }

    internal BackendAnswer PointRewards(BackendCall call)
    {
        var state = Events.Running(call.UserId);
        // Builds one track's rows from the shared state. The free track passes true for open, the
        // premium track passes whether it was bought. With 120 points, a row at 100 is active and
        // one at 150 is not; on an unbought premium track neither is. A row stays active after its
        // claim, and isClaim tells the two apart. The code is the row's point value, which
        // ClaimPointReward takes back as its key.
        List<EventReward> Rows(List<EventPointReward> rewards, List<int> claimed, bool open, string track) => [.. rewards.Select(row => new EventReward
        {
            code = row.Points.ToString(CultureInfo.InvariantCulture),
            isClaim = claimed.Contains(row.Points),
            isActive = open && state.Points >= row.Points,
            reward = granter.Records(row.Rewards, $"event-{track}-{row.Points}"),
        })];
        return BackendAnswer.Ok(new EventPointRewardsResult
        {
            point = state.Points,
            premium = state.Premium,
            rewardFree = Rows(Catalogue.FreeRewards, state.ClaimedFree, true, "free"),
            rewardPremium = Rows(Catalogue.PremiumRewards, state.ClaimedPremium, state.Premium, "premium"),
        });
    }

    internal BackendAnswer ClaimPointReward(BackendCall call)
    {
        var points = call.FormNumber(FormFields.Code, 0, int.MaxValue);
        var premium = call.FormNumber(FormFields.Premium, 0, 1) == 1;
        // Point values act as keys within a track, so the same number can name a free and a
        // premium reward; the premium flag decides which list is searched.
        var row = (premium ? Catalogue.PremiumRewards : Catalogue.FreeRewards).Find(entry => entry.Points == points)
            ?? throw CallRefusedException.BadInput("the track has no reward at that point");
        // The claim mark and the grant share a transaction, so a failed grant does not leave the
        // reward marked as claimed.
        unitOfWork.InTransaction(() =>
        {
            Events.Change(call.UserId, state =>
            {
                // This is the state's own list, not a copy, so the Add below is what records the
                // claim.
                var claimed = premium ? state.ClaimedPremium : state.ClaimedFree;
                if (premium && !state.Premium)
                {
                    throw CallRefusedException.Conflict("the premium track is not bought");
                }
                if (state.Points < points)
                {
                    throw CallRefusedException.Conflict("the points do not reach the reward");
                }
                if (claimed.Contains(points))
                {
                    throw CallRefusedException.Conflict("the reward is claimed");
                }
                claimed.Add(points);
                // Events.Change takes a callback that gives a result; nothing is needed from this
                // one, so 0 is a filler.
                return 0;
            });
            return granter.Grant(call.UserId, row.Rewards);
        });
        return BackendAnswer.Done();
    }

    internal BackendAnswer Quests(BackendCall call)
    {
        var state = Events.Running(call.UserId);
        // Two flags describe three stages: isClaim turns true when the goal is reached and stays
        // true, final turns true once the points were taken. With a target of 5 and a count of 7,
        // progress is capped at 5, isClaim is true and final stays false until the claim.
        return BackendAnswer.Ok(new CommonQuestResult
        {
            dataQuest = [.. Catalogue.Quests.Select(quest =>
            {
                var claimed = state.ClaimedQuests.Contains(QuestKey(quest.MainId, quest.SubId));
                return new CommonQuestData
                {
                    mainID = quest.MainId,
                    subID = quest.SubId,
                    progress = Math.Min(state.Counts.GetValueOrDefault(quest.Goal), quest.Target),
                    totalSuccess = quest.Target.ToString(CultureInfo.InvariantCulture),
                    description = quest.Description,
                    isClaim = claimed || Reached(state, quest),
                    final = claimed,
                    reward = quest.Points,
                };
            })],
            dataQuestHero = [.. Catalogue.HeroQuests.Select(quest =>
            {
                var claimed = state.ClaimedHeroQuests.Contains(QuestKey(quest.HeroId, quest.SubId));
                return new HeroQuestCurrent
                {
                    mainID = quest.HeroId,
                    subID = quest.SubId,
                    progress = quest.RequireCount,
                    isClaim = claimed || Reached(state, quest),
                    final = claimed,
                    reward = quest.Points,
                };
            })],
        });
    }

    internal BackendAnswer ClaimQuest(BackendCall call)
    {
        var (mainId, subId) = (call.FormNumber(FormFields.MainID, int.MinValue, int.MaxValue), call.FormNumber(FormFields.SubID, int.MinValue, int.MaxValue));
        var quest = Catalogue.Quests.Find(entry => entry.MainId == mainId && entry.SubId == subId)
            ?? throw CallRefusedException.BadInput("the event has no such quest");
        // The claim mark and the points both live in the event state, so this one change covers
        // them and no wider transaction is opened. Reached is evaluated inside the callback,
        // against the same state that is then changed.
        Events.Change(call.UserId, state => Claim(state.ClaimedQuests, QuestKey(mainId, subId), Reached(state, quest), quest.Points, state));
        return BackendAnswer.Done();
    }

    internal BackendAnswer HeroQuests(BackendCall call)
    {
        // The returned state is dropped, because the list below comes from the catalogue alone and
        // holds no player progress.
        Events.Running(call.UserId);
        return BackendAnswer.Ok(new HeroQuestResult
        {
            data = [.. Catalogue.HeroQuests.Select(quest => new HeroQuestData
            {
                subID = quest.SubId,
                mainID = quest.HeroId,
                requireCount = quest.RequireCount,
                point = quest.Points,
                param = new HeroQuestParam { keyParam = "hero", valueParam = quest.HeroId.ToString(CultureInfo.InvariantCulture) },
            })],
        });
    }

    internal BackendAnswer ClaimHeroQuest(BackendCall call)
    {
        var (heroId, subId) = (call.FormNumber(FormFields.MainID, int.MinValue, int.MaxValue), call.FormNumber(FormFields.SubID, int.MinValue, int.MaxValue));
        var requireCount = call.FormNumber(FormFields.RequireCount, 0, int.MaxValue);
        var quest = Catalogue.HeroQuests.Find(entry => entry.HeroId == heroId && entry.SubId == subId)
            ?? throw CallRefusedException.BadInput("the event has no such hero quest");
        // The count the client sends must match the catalogue's. It only confirms which quest is
        // meant; whether the quest is reached is judged from the server's own match count.
        if (quest.RequireCount != requireCount)
        {
            throw CallRefusedException.BadInput("the required count is not the quest's");
        }
        Events.Change(call.UserId, state => Claim(state.ClaimedHeroQuests, QuestKey(heroId, subId), Reached(state, quest), quest.Points, state));
        return BackendAnswer.Done();
    }

    internal BackendAnswer Wheel(BackendCall call)
    {
        // Called for its check alone: the range from 1 to 1 accepts just wheel 1.
        call.ArgumentNumber(0, "wheel", 1, 1);
        var wheel = Catalogue.Wheel;
        // Running is asked for only while a run is on, so the wheel can still be shown between
        // runs, with 0 spins and no claimed points.
        var state = Events.Now().Active ? Events.Running(call.UserId) : null;
        // The lists are matched by position. The first pay amount belongs to event tokens and the
        // second to tickets, the same order Spin reads them in, and item ids, data and
        // probabilities follow the wheel's slot order, which the index answered by Spin refers to.
        // Data is parsed as a whole number, so a slot reward whose data is other text makes this
        // answer fail.
        return BackendAnswer.Ok(new LuckySpinInfo
        {
            data = new LuckySpinConfig
            {
                payCurrency = [BackendLedger.TokenEvent, SpinTicket],
                payAmount = wheel.PayAmount,
                itemId = [.. wheel.Slots.Select(slot => slot.Reward.ItemId)],
                itemData = [.. wheel.Slots.Select(slot => int.Parse(granter.Data(slot.Reward), CultureInfo.InvariantCulture))],
                itemProbility = [.. wheel.Slots.Select(slot => slot.Probability)],
                pointRewards = [.. wheel.PointRewards.Select(row => new LuckySpinPointReward
                {
                    point = row.Points,
                    reward = granter.Records(row.Rewards, string.Create(CultureInfo.InvariantCulture, $"event-wheel-{row.Points}")),
                })],
                point = state?.Spins ?? 0,
                claimedPoints = state?.ClaimedSpinPoints ?? [],
            },
        });
    }

    internal BackendAnswer TestSpin(BackendCall call)
    {
        if (!options.DeveloperCalls)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "developer calls are off");
        }
        // The user id in the form must be the caller's own, so a test spin cannot be charged to
        // another player.
        if (call.FormValue(FormFields.UserID, 128) != call.UserId)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "a test spin is the caller's own");
        }
        // This is a full spin: it is paid, granted and counted like any other. Only its answer is
        // dropped, so the drawn slot is not reported.
        Spin(call, call.FormNumber(FormFields.Currency, int.MinValue, int.MaxValue));
        return BackendAnswer.Done();
    }

    /// <summary>Takes one spin's price in the currency, draws the slot, grants it and counts the spin; answers the slot's index and the spin points.</summary>
    internal BackendAnswer Spin(BackendCall call, int currency)
    {
        // The form has to ask for exactly one spin; the number is checked and not used further.
        call.FormNumber(FormFields.Spin, 1, 1);
        var wheel = Catalogue.Wheel;
        var price = currency switch
        {
            BackendLedger.TokenEvent => wheel.PayAmount[0],
            SpinTicket => wheel.PayAmount[1],
            _ => throw CallRefusedException.BadInput("a spin is paid in event tokens or spin tickets"),
        };
        // Drawing comes before paying, yet a refused payment also undoes the spin count, since
        // both sit in this transaction. The player's next attempt then draws with the same count.
        var (index, points) = unitOfWork.InTransaction(() =>
        {
            // The tuple is evaluated from left to right and Draw raises state.Spins, so Points
            // already includes this spin: with 4 spins before, the answer is 5. Swapping the two
            // would answer one too few.
            var drawn = Events.Change(call.UserId, state => (Slot: Draw(call.UserId, state), Points: state.Spins));
            ledger.Apply(call.UserId, (currency, -price));
            granter.Grant(call.UserId, [wheel.Slots[drawn.Slot].Reward]);
            // Feeds the quests whose goal is spinning; this count is kept apart from state.Spins,
            // which serves the wheel's rewards and the seed.
            Events.Count(call.UserId, EventGoals.Spin);
            return drawn;
        });
        return BackendAnswer.Ok(new LuckySpinResult { data = index, point = points });
    }

    /// <summary>Grants the wheel's point reward once in the run, when the run's spins have reached its spin points.</summary>
    internal BackendAnswer ClaimSpinPointReward(BackendCall call)
    {
        var reward = Catalogue.Wheel.PointReward(call.FormNumber(FormFields.Point, int.MinValue, int.MaxValue))
            ?? throw CallRefusedException.BadInput("the wheel has no point reward at that point");
        var points = unitOfWork.InTransaction(() =>
        {
            var points = Events.Change(call.UserId, state =>
            {
                if (state.Spins < reward.Points)
                {
                    throw CallRefusedException.Conflict("the wheel's spin points have not reached the reward");
                }
                if (state.ClaimedSpinPoints.Contains(reward.Points))
                {
                    throw CallRefusedException.Conflict("the point reward is claimed already");
                }
                state.ClaimedSpinPoints.Add(reward.Points);
                // Claiming does not use up spins: the total is returned unchanged, so one total
                // can open several rewards.
                return state.Spins;
            });
            granter.Grant(call.UserId, reward.Rewards);
            return points;
        });
        // The balances are read after the transaction, so they include what was just granted.
        return BackendAnswer.Ok(new GatchaPointRewardResult
        {
            point = points,
            rewards = [.. reward.Rewards.Select(each => new GatchaGrant { itemId = each.ItemId, quantity = each.Quantity })],
            balances = ledger.Balances(call.UserId, reward.Rewards.Select(each => each.ItemId)),
        });
    }

    /// <summary>
    /// The slot of the player's next spin: a value drawn in [0, total probability] from the server's seeded source,
    /// matched against the slots sorted by probability, smallest first; gives its index on the wheel.
    /// </summary>
    private int Draw(string userId, EventState state)
    {
        // Sorting loses the wheel order, so each slot's original index is carried along. The sort
        // is stable, so slots of equal probability keep their wheel order.
        var slots = Catalogue.Wheel.Slots.Select((slot, index) => (slot.Probability, Index: index)).OrderBy(slot => slot.Probability).ToList();
        var total = slots.Sum(slot => slot.Probability);
        // The seed mixes the server seed, the player, the run's code and the spins made so far, so
        // a repeat with the same four draws the same value. With event code 7 and 4 spins the last
        // part is 700021 + 4 = 700025, and Spins becomes 5. Large codes wrap around instead of
        // throwing. Raising the count here is what moves the player to a new draw.
        var random = new Random(DrawSeed.Of(options.Seed, userId, unchecked((state.EventCode * 100_003) + state.Spins++)));
        // Scaling by the total means the probabilities need not add up to 1 or 100.
        var value = random.NextDouble() * total;
        var sum = 0.0;
        foreach (var slot in slots)
        {
            sum += slot.Probability;
            // Probabilities 50, 20 and 30 are walked as 20, 30 and 50. A value of 35 passes the
            // first sum of 20 and stops at 50, which is the slot with 30, index 2 on the wheel.
            // The comparison is strict, so a leading slot of probability 0 is not chosen at value
            // 0.
            if (sum > value)
            {
                return slot.Index;
            }
        }
        // Reached when no running sum exceeds the value, as when all probabilities are 0; the
        // smallest slot is then given. The wheel needs at least one slot for this to work.
        return slots[0].Index;
    }

    internal BackendAnswer Shop(BackendCall call)
    {
        // Record reads what is left today, so the state goes through Today first.
        var state = ShopRules.Today(Events.Running(call.UserId));
        return BackendAnswer.Ok(new EventShopResult { data = [.. Catalogue.Shop.Select(entry => Record(entry, state))] });
    }

    internal BackendAnswer SpinTicketEntry(BackendCall call)
    {
        var state = ShopRules.Today(Events.Running(call.UserId));
        // Both conditions matter: an entry that sells tickets for another currency is passed over,
        // and the first match in catalogue order is taken.
        var entry = Catalogue.Shop.Find(each => each.Reward.ItemId == SpinTicket && each.Currency == EventShop.StorePaid)
            ?? throw new CallRefusedException(StatusCodes.Status404NotFound, "the event sells no spin tickets through the store");
        return BackendAnswer.Ok(new EventLuckySpin { data = Record(entry, state) });
    }

    internal BackendAnswer Buy(BackendCall call)
    {
        var entry = ShopRules.Entry(call.FormValue(FormFields.Id, 64));
        // Refused before the transaction, so a store-paid entry is neither counted nor charged by
        // this call.
        if (entry.Currency == EventShop.StorePaid)
        {
            throw CallRefusedException.BadInput("the entry is sold through the store");
        }
        // Counting, paying and granting belong together: a balance short of the price also takes
        // back the counted purchase.
        unitOfWork.InTransaction(() =>
        {
            Events.Change(call.UserId, state => ShopRules.CountBuy(state, entry));
            ledger.Apply(call.UserId, (EventShop.PriceKind(entry), -entry.Price));
            return granter.Grant(call.UserId, [entry.Reward]);
        });
        return BackendAnswer.Done();
    }

    /// <summary>
    /// Shared by the shop list and the ticket entry. The countBuy fields carry what is left, not
    /// what was bought. An entry is active while neither remainder is 0, so 2 left today with 0
    /// left in the run is inactive, while a negative remainder does not close it.
    /// </summary>
    private EventShopData Record(EventShopEntry entry, EventState state) => new()
    {
        _id = entry.Id,
        itemName = entry.Name,
        itemId = entry.Reward.ItemId,
        data = granter.Data(entry.Reward),
        currency = entry.Currency,
        price = entry.Price,
        maxQuantityDay = entry.MaxPerDay,
        maxQuantityEvent = entry.MaxPerEvent,
        countBuyDay = EventShop.LeftToday(state, entry),
        countBuyEvent = EventShop.LeftInEvent(state, entry),
        isActive = EventShop.LeftToday(state, entry) != 0 && EventShop.LeftInEvent(state, entry) != 0,
    };

    /// <summary>
    /// Reads the balance from the caller's account and not from the event state, so it does not
    /// depend on a run being on. The account is taken to be present, which rests on the route's
    /// account access.
    /// </summary>
    internal BackendAnswer Token(BackendCall call) => BackendAnswer.Ok(new HalloweenEventResult
    {
        data = new HalloweenTokenData
        {
            itemId = BackendLedger.TokenEvent,
            quantity = BackendLedger.Balance(call.Account!, BackendLedger.TokenEvent),
            itemName = "TokenEvent",
        },
    });

    internal BackendAnswer TokenCount(BackendCall call)
    {
        // These are the tokens counted as earned in play during the run, separate from the
        // spendable balance that Token answers.
        var state = Events.Running(call.UserId);
        return BackendAnswer.Ok(new CountTokenData { countTokenCoop = state.CoopTokens, countTokenCampaign = state.CampaignTokens });
    }

    /// <summary>
    /// Common and hero quests share this step and differ in the claimed list and the reached test
    /// passed in. Both refusals come before the first change. A quest worth 10 takes 30 event
    /// points to 40 and cannot do so twice, because its key is then in the list. The 0 is only
    /// there to give Events.Change a result.
    /// </summary>
    private static int Claim(List<string> claimed, string key, bool reached, int points, EventState state)
    {
        if (claimed.Contains(key))
        {
            throw CallRefusedException.Conflict("the quest is claimed");
        }
        if (!reached)
        {
            throw CallRefusedException.Conflict("the quest is not reached");
        }
        claimed.Add(key);
        state.Points += points;
        return 0;
    }

    /// <summary>
    /// A goal not counted yet reads as 0. Quests with the same goal share one count, so a count of
    /// 5 reaches targets of 3 and 5 alike.
    /// </summary>
    private static bool Reached(EventState state, EventQuest quest) => state.Counts.GetValueOrDefault(quest.Goal) >= quest.Target;

    /// <summary>
    /// Matches are counted by hero alone, so one hero's quests progress together; a hero without
    /// matches counts as 0.
    /// </summary>
    private static bool Reached(EventState state, EventHeroQuest quest) => state.HeroMatches.GetValueOrDefault(quest.HeroId) >= quest.RequireCount;

    /// <summary>
    /// The separator keeps pairs distinct: 1 and 23 give "1:23", while 12 and 3 give "12:3". The
    /// claimed lists hold these texts, so a changed format would no longer match claims already
    /// recorded.
    /// </summary>
    private static string QuestKey(int main, int sub) => string.Create(CultureInfo.InvariantCulture, $"{main}:{sub}");
}
