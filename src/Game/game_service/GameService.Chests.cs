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
}
