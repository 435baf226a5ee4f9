using Backend.Contract;
using Backend.Contract.Records;
using game.lobby.popups;
using game_service;

namespace game.shop;

/// <summary>A shop buy on the backend under the buying spinner: the failure message unless the backend answers success.</summary>
public static class ShopBackendBuy
{
    /// <summary>Runs the buy; on success runs <paramref name="succeeded"/> before the spinner hides.</summary>
    public static async Task Run(Func<Task<SimpleResponse>> buy, Action succeeded)
    {
        LoadingBuyPopup.Show();
        var result = await buy();
        if (result is not { code: ResponseCode.SUCCESS })
        {
            ShopDialogs.Failure();
        }
        else
        {
            succeeded();
        }
        LoadingBuyPopup.HideInstance();
    }
}
