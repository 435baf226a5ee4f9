using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.store;
using game.social;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.lists;
using kolra.userdata.heroes;
using kolra.util;

namespace game.shop.cosmetics;

/// <summary>
/// One entry of the emoji shop: the emoji's face, the price view of the entry's payment type (the gold one for a type
/// no view names), shown while the emoji is not bought. A player of account type 2 cannot buy. A game-currency buy
/// checks the balance, confirms and goes to the backend, whose balances it takes; a store buy runs as the pending
/// emoji purchase of the emoji's id and hears only its own outcome. A bought emoji reads the emoji shop and the owned
/// emoji again and publishes <see cref="ShopMessages.EmojiShopChanged"/>, so the entry hides.
/// </summary>
public sealed class ShopEmojiItems : BaseUIData<EmojiShopData>
{
    public const int kBlockedAccountType = 2;
    public const string kBlockedText = "This account cannot buy emoji.";
    public const string kNoticeTerm = "shop.emoji.notice";
    public const string kTitleTerm = "shop.emoji.title";
    public const string kConfirmTerm = "shop.emoji.confirm";

    public Transform emojiTrans = null!;
    public SceneObject? boughtObj;
    public List<EmojisRarity> emojisRarity = [];
    public List<EmojisPrice> emojisPrices = [];
    public EmojiShopData? data;
    public EmojiConfig? config;
    public EmojisPrice? price;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this entry started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()));

    public override void SetData(EmojiShopData record) => UpdateUI(record);

    public void UpdateUI(EmojiShopData record)
    {
        data = record;
        foreach (var child in emojiTrans.SceneObject.GetChildren(includeInactive: true).ToList())
        {
            World.Destroy(child);
        }
        if (record.emojiID == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        config = GameConfig.Ins?.FindEmojiConfig(record.emojiID);
        EmojiShopFace.Draw(emojiTrans, config, record.emojiID);
        foreach (var view in emojisPrices)
        {
            view.priceView.SceneObject.SetActive(false);
        }
        price = emojisPrices.Find(view => view.currency.ToString().Contains(record.typePayment, StringComparison.Ordinal))
            ?? emojisPrices.Find(static view => view.currency == PriceCurrency.IGC);
        if (price is not null)
        {
            price.priceView.Setup(record.price, config?.rarity ?? RarityLevel.None);
            price.priceView.SceneObject.SetActive(true);
        }
        foreach (var rarity in emojisRarity)
        {
            rarity.marker.SetActive(false);
        }
        SceneObject.SetActive(record.mkstatus == 0);
    }

    /// <summary>The entry's buy action.</summary>
    public void BuyEmoji()
    {
        if (data is not { } record)
        {
            return;
        }
        if (GameService.UserData?.accountType == kBlockedAccountType)
        {
            ConfirmationPopup.ShowInfo(Translate(kNoticeTerm), kBlockedText);
            return;
        }
        var currency = Enum.GetNames<PriceCurrency>().Contains(record.typePayment, StringComparer.Ordinal)
            ? Enum.Parse<PriceCurrency>(record.typePayment)
            : PriceCurrency.IGC;
        switch (currency)
        {
            case PriceCurrency.IGC or PriceCurrency.eCGC or PriceCurrency.eZEK:
                if (GameGlobals.HasEnoughCurrency(currency, record.price))
                {
                    ConfirmationPopup.ShowTwoBtn(Translate(kTitleTerm), Translate(kConfirmTerm), Translate(ScriptTerms.TXT_YES),
                        () => _work.Track(BuyingEmoji(record)), Translate(ScriptTerms.TXT_NO), () => ShopDialogs.Failure());
                }
                else
                {
                    ConfirmationPopup.ShowInfo(Translate(kNoticeTerm), Translate(GameGlobals.NotEnoughCurrencyKey));
                }
                break;
            case PriceCurrency.IAP:
                var emojiId = record.emojiID.ToString(CultureInfo.InvariantCulture);
                GameGlobals.PurchaseResultHandled = false;
                Store.Start(price?.priceView.uIIAPPackage, PurchaseKind.Emoji, emojiId, () => GameGlobals.PendingEmojiId = emojiId);
                break;
        }
    }

    protected override void OnDisable()
    {
        _store?.Stop();
    }

    private async Task BuyingEmoji(EmojiShopData record)
    {
        LoadingBuyPopup.Show();
        GameGlobals.PurchaseResultHandled = false;
        GameGlobals.PendingPurchaseKind = PurchaseKind.Emoji;
        if (await GameService.BuyEmoji(record.emojiID, record.typePayment) is not { code: ResponseCode.SUCCESS } bought)
        {
            ShopDialogs.Failure();
        }
        else
        {
            ZEK.SetValue(bought.price.zek);
            CGC.SetValue(bought.price.cgc);
            IGC.SetValue(bought.price.igc);
            await BuyEmojiSuccess();
        }
        LoadingBuyPopup.HideInstance();
    }

    private async Task PurchaseCompleted()
    {
        _store?.Stop();
        GameGlobals.PendingEmojiId = string.Empty;
        await BuyEmojiSuccess();
    }

    private static async Task BuyEmojiSuccess()
    {
        await GameService.GetShopEmojiData();
        await GameService.GetUserEmojiOwned();
        GameBroker.Notify(ShopMessages.EmojiShopChanged);
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
