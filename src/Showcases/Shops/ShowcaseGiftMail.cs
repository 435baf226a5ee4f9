using Engine.Platform;
using game.shop;
using game_service;
using kolra.userdata.stats;

namespace Showcases.Shops;

/// <summary>A gift mail the local services send the signed-in player for a showcase, claimed at once; the balances then move to the backend's.</summary>
public static class ShowcaseGiftMail
{
    public static async Task SendAndClaim(string title, string message, (int ItemId, int Value)[] gifts)
    {
        LocalServiceSwitch.SendMail(UserStatIds.UserId, title, message, gifts);
        var read = new TaskCompletionSource();
        GameService.GetMailList(UserStatIds.UserId, () => read.TrySetResult());
        await read.Task;
        if (GameService.MailsData?.FirstOrDefault(static mail => !mail.isClaim) is { } mail)
        {
            await GameService.ClaimMailGift(mail._id, UserStatIds.UserId);
        }
        await ShopBalanceCorrection.CurrencyPack.Run();
    }
}
