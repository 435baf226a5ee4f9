using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using kolra.util;

namespace game.shop.soulstone;

/// <summary>
/// The refresh button of the soul-stone hero shop, priced in soul stones at the backend client's refresh price (white
/// when the player holds that many, red otherwise). The backend draws the new heroes and charges the price; on success
/// the shop's list and the price are read again, the balances corrected and <see cref="ShopMessages.HeroShopChanged"/>
/// published. Too few soul stones or a refusal show a message and change nothing.
/// </summary>
public sealed class SoulStoneRefresh : Component
{
    public const string kTitle = "SOUL STONE SHOP";
    public const string kNotEnoughText = "shop.refresh.not_enough";
    public const string kFailedText = "shop.refresh.failed";

    public TextLabel currencyValue = null!;
    public Button refreshButton = null!;

    private readonly ShopWork _work = new();

    /// <summary>Completes when the refresh and the correction this button started have ended.</summary>
    public Task Settled => _work.Settled;

    public static SoulStoneRefresh Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var button = UiFactory.Button(parent, "Refresh", string.Empty, look.Button, look);
        button.GetComponent<RectTransform>()!.At(anchor, position, new Vector2(200, 52));
        button.SceneObject.SetActive(false);
        var refresh = button.SceneObject.AddComponent<SoulStoneRefresh>();
        refresh.refreshButton = button;
        var label = UiFactory.Label(button, "Refresh", 20, Color.White, TextAnchor.MiddleLeft);
        label.bold = true;
        label.RectTransform.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(90, 40));
        ItemIcon.Draw(UiFactory.Element(button, "Stone").At(new Vector2(1, 0.5f), new Vector2(-62, 0), new Vector2(28, 28)), ItemType.Soulstone, 28);
        refresh.currencyValue = UiFactory.Label(button, string.Empty, 20, Color.White, TextAnchor.MiddleRight, "Price");
        refresh.currencyValue.bold = true;
        refresh.currencyValue.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(50, 40));
        button.Clicked += refresh.OnClicked;
        button.SceneObject.SetActive(true);
        return refresh;
    }

    /// <summary>The price, white when affordable and red otherwise.</summary>
    public void UpdateUI()
    {
        var price = GameService.ShopRefreshPrice;
        currencyValue.text = price.ToString(CultureInfo.InvariantCulture);
        currencyValue.color = PriceIcon.Colour(PriceCurrency.SoulStone, price);
    }

    public async Task RefreshShop()
    {
        if (!GameGlobals.HasEnoughCurrency(PriceCurrency.SoulStone, GameService.ShopRefreshPrice))
        {
            ConfirmationPopup.ShowInfo(kTitle, Translate(kNotEnoughText));
            return;
        }
        LoadingBuyPopup.Show();
        var result = await GameService.RefeshIAPHero();
        if (result.code != ResponseCode.SUCCESS)
        {
            ConfirmationPopup.ShowInfo(kTitle, Translate(kFailedText));
            LoadingBuyPopup.HideInstance();
            return;
        }
        await GameService.GetShopIAPData();
        UpdateUI();
        _work.Track(UpdateCurrency());
        ShopMessages.Publish(ShopMessages.HeroShopChanged);
        LoadingBuyPopup.HideInstance();
    }

    /// <summary>The balances and the experience moved to the backend's.</summary>
    public Task UpdateCurrency() => ShopBalanceCorrection.ShopRefresh.Run();

    protected override void OnEnable() => UpdateUI();

    private void OnClicked() => _work.Track(RefreshShop());

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
