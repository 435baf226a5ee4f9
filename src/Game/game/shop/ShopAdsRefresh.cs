using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.lobby.popups;
using game_service;
using kolra.ads;
using kolra.util;

namespace game.shop;

/// <summary>
/// Refreshes the gold hero shop after a rewarded advert: a watched advert refreshes through the backend (which
/// redeems the player's ticket of that advert at the ad service and takes no gold), reads the
/// shop again, moves the balances and experience to the backend's and publishes
/// <see cref="ShopMessages.HeroShopChanged"/>; an advert closed early or a refusal shows the refresh-failed message
/// and calls nothing more. It neither checks nor changes a refresh counter or price.
/// </summary>
public sealed class ShopAdsRefresh : Component
{
    public const string kAdsAction = "shop_refresh";

    public UIRewardAdsButton adsButton = null!;

    private readonly ShopWork _work = new();

    /// <summary>Completes when every refresh this button started has ended.</summary>
    public Task Settled => _work.Settled;

    public static ShopAdsRefresh Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var face = UiFactory.Element(parent, "Advert refresh");
        face.At(anchor, position, new Vector2(200, 52));
        var refresh = face.SceneObject.AddComponent<ShopAdsRefresh>();
        refresh.adsButton = RewardAdsButtonFace.Build(face, "Refresh", kAdsAction, 20);
        refresh.adsButton.showAdsCompleted += refresh.WatchAdsComplete;
        return refresh;
    }

    public void WatchAdsComplete(bool completed)
    {
        if (completed)
        {
            _work.Track(RefreshShop());
        }
        else
        {
            ShowFailed();
        }
    }

    public async Task RefreshShop()
    {
        LoadingBuyPopup.Show();
        var answer = await GameService.RefeshIGCHeroByAdvert();
        if (answer.code != ResponseCode.SUCCESS)
        {
            ShowFailed();
            LoadingBuyPopup.HideInstance();
            return;
        }
        await GameService.GetShopIGCData();
        _work.Track(UpdateCurrency());
        ShopMessages.Publish(ShopMessages.HeroShopChanged);
        LoadingBuyPopup.HideInstance();
    }

    /// <summary>The balances and the experience moved to the backend's.</summary>
    public Task UpdateCurrency() => ShopBalanceCorrection.AdvertRefresh.Run();

    private static void ShowFailed() =>
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ShopDialogs.kErrorTitle, false), TextHelpers.Translate(RefeshShop.kFailedText, false));
}
