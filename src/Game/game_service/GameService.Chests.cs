using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using kolra.web;

namespace game_service;

/// <summary>The chest shop: a chest bought, its price taken and its contents drawn and granted by the backend.</summary>
public static partial class GameService
{
    /// <summary>Buys the chest <paramref name="chestId"/>; the answer names what the backend drew from it and the balances after.</summary>
    public static Task<ChestBuyResult> BuyChest(int chestId) =>
        ValidatedCall(nameof(BuyChest), () => GameServiceAPI.Post<ChestBuyResult>(ShopRoutes.BuyChest,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Id, chestId)));

    /// <summary>
    /// Brings each currency a bought chest's answer gives a balance of to that balance in two steps, the price paid and
    /// then the amount the chest drew of it, so a chest that costs and gives gold shows the spend and then the gain.
    /// </summary>
    public static void FollowChestBalances(ChestBuyResult answer)
    {
        foreach (var balance in answer.balances)
        {
            var drawn = answer.rewards.Where(reward => reward.itemId == balance.itemId)
                .Sum(static reward => int.TryParse(reward.data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0);
            var currency = LedgerCurrency(balance.itemId);
            ServerBalance.Follow(currency, balance.value - drawn, false);
            ServerBalance.Follow(currency, balance.value, false);
        }
    }
}
