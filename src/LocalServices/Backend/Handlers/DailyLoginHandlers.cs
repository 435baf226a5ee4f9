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
/// The login calendar: its days are claimed in order, one a server day. A day whose gift the player owns already
/// pays its gold conversion instead. Once every day is claimed the calendar is done.
/// </summary>
internal sealed class DailyLoginHandlers(BackendUnitOfWork unitOfWork, TimeProvider clock, BackendDocuments documents, BackendLedger ledger,
    QuestProgress quests, RewardGranter rewards)
{
    private List<DailyLoginDay> Calendar => quests.Catalogue.DailyLogin;

    private DateTime Today => ServerDays.Today(clock);

    internal BackendAnswer List(BackendCall call)
    {
        var state = documents.Player<DailyLoginState>(call.UserId);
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
            day = state.LastClaim == Today && state.ClaimedDays.Count > 0 ? state.ClaimedDays[^1] : state.ClaimedDays.Count + 1,
        });
    }

    /// <summary>Claims the calendar's next day, which the form must name, unless a day was claimed today.</summary>
    internal BackendAnswer Claim(BackendCall call)
    {
        var number = call.FormNumber(FormFields.Day, 1, Calendar.Count);
        var day = Calendar.Find(entry => entry.Day == number) ?? throw CallRefusedException.BadInput("the calendar has no such day");
        var today = Today;
        var owned = unitOfWork.InTransaction(() =>
        {
            documents.UpdatePlayer<DailyLoginState>(call.UserId, state =>
            {
                if (state.LastClaim == today)
                {
                    throw CallRefusedException.Conflict("today's login reward is claimed");
                }
                if (number != state.ClaimedDays.Count + 1)
                {
                    throw CallRefusedException.Conflict("the calendar is on another day");
                }
                state.ClaimedDays.Add(number);
                state.LastClaim = today;
            });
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
}
