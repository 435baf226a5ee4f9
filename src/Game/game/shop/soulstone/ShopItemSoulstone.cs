using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.lobby.popups;
using game_service;
using kolra;
using kolra.util;

namespace game.shop.soulstone;

/// <summary>
/// One item of the soul-stone item shop: the reward's icon and amount, the day's counter (hidden for an entry without a
/// daily limit), a sold-out mark in place of the buy button while the entry is inactive or sold out for the day, and
/// the price in its currency, white while affordable and red when not. Buying asks for a confirmation and goes
/// through the backend; a bought item shows the success message, reads the item list again and publishes
/// <see cref="ShopMessages.SoulstoneItemsChanged"/>, and the balances move to the backend's (stamina flagged for the
/// next showing of its display, the account level advanced).
/// </summary>
public sealed class ShopItemSoulstone : ShopTileEntry
{
    public const string kItemSuccessText = "shop.item.success.text";

    public static readonly Vector2 kSize = ShopEntryTile.kSize;

    public static ShopItemSoulstone Build(Component parent, Vector2 topLeft)
    {
        var back = UiFactory.Image(parent, "Soul-stone item", UiLook.Default.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        back.SceneObject.SetActive(false);
        var item = Attach<ShopItemSoulstone>(back);
        back.SceneObject.SetActive(true);
        return item;
    }

    public override void SetData(ShopDailyData record)
    {
        ShowTile(record);
        ShowCurrencyPrice(record.currency, record.price);
    }

    /// <summary>Asks for a confirmation when the player holds the price, else tells what is missing.</summary>
    public void BuyItem()
    {
        if (data is { } record)
        {
            ConfirmCurrencyBuy(record);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buyButton.Clicked += BuyItem;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        buyButton.Clicked -= BuyItem;
    }

    protected override Task BuyingItem(ShopDailyData record) =>
        ShopBackendBuy.Run(() => GameService.BuyItemShop(record._id), () =>
        {
            Track(PurchaseCompleted());
            Track(ShopBalanceCorrection.DailyEntry.Run());
        });

    private static async Task PurchaseCompleted()
    {
        ConfirmationPopup.ShowInfo(Translate(ShopDialogs.kSuccessTitle), Translate(kItemSuccessText), Translate(ScriptTerms.TXT_OK), null);
        await GameService.GetListItemShop();
        ShopMessages.Publish(ShopMessages.SoulstoneItemsChanged);
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
