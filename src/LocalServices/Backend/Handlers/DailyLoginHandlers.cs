using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Ads;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The login calendar: its day 1 is the server day of the player's first read, and each server day after it is the
/// next day, so the current day is named by the date. Today's day is claimed for nothing; an earlier day left
/// unclaimed is missed and is claimed for a rewarded advert the player watched to its end (one ticket of the ad
/// service, taken in the claim's own transaction; 403 without one); a day not come yet, or claimed, is refused with
/// 409. A refused claim changes nothing. A day whose gift the player owns already pays its gold conversion instead.
/// </summary>
internal sealed class DailyLoginHandlers(BackendUnitOfWork unitOfWork, TimeProvider clock, BackendOptions options, BackendDocuments documents,
    BackendLedger ledger, AdViewTickets adTickets, QuestProgress quests, RewardGranter rewards)
{
    private List<DailyLoginDay> Calendar => quests.Catalogue.DailyLogin;

    internal BackendAnswer List(BackendCall call)
    {
        var today = ServerDays.Today(clock);
        var state = documents.Player<DailyLoginState>(call.UserId);
        if (state.FirstDay == default)
        {
            state = documents.UpdatePlayer<DailyLoginState>(call.UserId, calendar => FixFirstDay(calendar, today));
        }
        return BackendAnswer.Ok(new DailyLoginResult
        {
            dataConfig = [.. Calendar.Select(day => new DailyLoginReward
            {
                itemGift = new DailyRewardItems { itemId = day.Gift.ItemId, data = rewards.Data(day.Gift) },
                rarity = day.Rarity,
                igcConversion = day.IgcConversion,
                day = day.Day,
            })],
            activeDays = [.. state.ClaimedDays.Select(day => day.ToString(CultureInfo.InvariantCulture))],
            day = CurrentDay(state, today),
        });
    }

    /// <summary>Claims the day the form names: today's, or a missed one for a watched advert.</summary>
    internal BackendAnswer Claim(BackendCall call)
    {
        var number = call.FormNumber(FormFields.Day, 1, Calendar.Count);
        var day = Calendar.Find(entry => entry.Day == number) ?? throw CallRefusedException.BadInput("the calendar has no such day");
        var today = ServerDays.Today(clock);
        var owned = unitOfWork.InTransaction(() =>
        {
            var missed = false;
            documents.UpdatePlayer<DailyLoginState>(call.UserId, state =>
            {
                FixFirstDay(state, today);
                if (state.ClaimedDays.Contains(number))
                {
                    throw CallRefusedException.Conflict("the day is claimed");
                }
                var current = CurrentDay(state, today);
                if (number > current)
                {
                    throw CallRefusedException.Conflict("the day has not come yet");
                }
                missed = number < current;
                state.ClaimedDays.Add(number);
                state.LastClaim = today;
            });
            if (missed)
            {
                adTickets.Redeem(call.UserId);
            }
            var owned = rewards.Owns(call.UserId, day.Gift);
            if (!owned)
            {
                rewards.Grant(call.UserId, [day.Gift]);
            }
            else if (day.IgcConversion > 0)
            {
                ledger.Apply(call.UserId, (BackendLedger.Igc, day.IgcConversion));
            }
            return owned;
        });
        return BackendAnswer.Ok(new DailyRewardResult { flg = owned ? DailyRewardFlag.OWNED : DailyRewardFlag.NOT_OWNED });
    }

    private static int CurrentDay(DailyLoginState state, DateTime today) => (today - state.FirstDay).Days + 1;

    /// <summary>
    /// Gives a calendar without a first day one: a new calendar starts today (or the lead's days before it); a
    /// calendar kept from before calendars had one keeps the day it stood on, the day after its claims, or the last
    /// claimed one while that was claimed today.
    /// </summary>
    private void FixFirstDay(DailyLoginState state, DateTime today)
    {
        if (state.FirstDay == default)
        {
            var passed = state.ClaimedDays.Count - (state.LastClaim == today && state.ClaimedDays.Count > 0 ? 1 : 0);
            state.FirstDay = today.AddDays(-passed - options.LoginCalendarLeadDays);
        }
    }
}
