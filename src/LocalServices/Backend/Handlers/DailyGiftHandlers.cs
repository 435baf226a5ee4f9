using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The login-day gifts: a gift is due once the player has been seen on as many server days as it needs, and is claimed
/// once; the backend grants its reward and answers it. An unknown gift is refused with 400, one not due yet or claimed
/// already with 409, and a refused claim changes nothing.
/// </summary>
internal sealed class DailyGiftHandlers(BackendUnitOfWork unitOfWork, BackendDocuments documents, QuestProgress quests, RewardGranter rewards)
{
    private List<DailyGift> Gifts => quests.Catalogue.DailyGifts;

    internal BackendAnswer List(BackendCall call)
    {
        var state = documents.Player<DailyGiftState>(call.UserId);
        return BackendAnswer.Ok(new DailyGiftResult
        {
            data = [.. Gifts.Select(gift => new DailyGiftData
            {
                id = gift.Id,
                day = gift.Day,
                progress = Math.Min(state.LoginDays, gift.Day),
                isClaim = state.Claimed.Contains(gift.Id),
                reward = Records(gift),
            })],
            loginDays = state.LoginDays,
        });
    }

    internal BackendAnswer Claim(BackendCall call)
    {
        var id = call.FormNumber(FormFields.QuestId, int.MinValue, int.MaxValue);
        var gift = Gifts.Find(entry => entry.Id == id) ?? throw CallRefusedException.BadInput("no login-day gift has that id");
        unitOfWork.InTransaction(() =>
        {
            documents.UpdatePlayer<DailyGiftState>(call.UserId, state =>
            {
                if (state.Claimed.Contains(id))
                {
                    throw CallRefusedException.Conflict("the gift is claimed");
                }
                if (state.LoginDays < gift.Day)
                {
                    throw CallRefusedException.Conflict("the gift is not due yet");
                }
                state.Claimed.Add(id);
            });
            return rewards.Grant(call.UserId, gift.Rewards);
        });
        return BackendAnswer.Ok(new DailyGiftClaimResult { id = id, reward = Records(gift) });
    }

    private List<ServerReward> Records(DailyGift gift) => rewards.Records(gift.Rewards, $"daily-gift-{gift.Id}");
}
