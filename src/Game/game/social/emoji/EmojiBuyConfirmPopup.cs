using Backend.Contract.Records;
using Engine;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.shop.cosmetics;
using game_service;
using kolra.ui.meta.iap;

namespace game.social.emoji;

/// <summary>
/// The purchase popup of an emoji with one or two of its offers (see <see cref="CosmeticBuyConfirmPopup{TOffer}"/>):
/// the emoji playing over the buy buttons; a store offer is recorded as the pending emoji purchase of the pressed
/// button's offer and tells its package view once started, and a purchase reads the owned emoji again and tells the
/// packs.
/// </summary>
public sealed class EmojiBuyConfirmPopup : CosmeticBuyConfirmPopup<ShopEmojiData>
{
    public const string kPopupName = "social/emoji-buy";
    public const string kTitleTerm = "emoji.buy.title";
    public const string kFailedTerm = "emoji.buy.failed";
    public const string kDoneTitleTerm = "emoji.buy.done.title";
    public const string kDoneTerm = "emoji.buy.done";

    public Transform? EmojiContainer;
    public EmojiConfig? dataConfig;

    private EmojiInventoryItem? _shown;

    protected override string TitleTerm => kTitleTerm;

    protected override string FailedTerm => kFailedTerm;

    protected override string DoneTitleTerm => kDoneTitleTerm;

    protected override string DoneTerm => kDoneTerm;

    public static EmojiBuyConfirmPopup Show(EmojiConfig config, ShopEmojiData first, ShopEmojiData? second)
    {
        EmojiBuyConfirmPopupLook.Register();
        return ShowWithParams<EmojiBuyConfirmPopup>(kPopupName, config, first, second)
            ?? throw new InvalidOperationException($"The popup \"{kPopupName}\" did not open.");
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        dataConfig = parameters.Length > 0 ? parameters[0] as EmojiConfig : null;
        SetOffers(parameters, 1);
    }

    /// <summary>Buys the offer with a game currency: a balance of at least the price goes to the backend.</summary>
    public void BuyEmojiByCurrency(string idBuy, int currency, int price) => BuyInCurrency(idBuy, currency, price);

    /// <summary>Starts the store purchase of the offer, recorded as the pending emoji purchase of that offer's id.</summary>
    public void BuyEmojiByIAP(ShopEmojiData offer, UIIAPPackage package)
    {
        var offerId = offer._id;
        StorePurchase.Start(package, PurchaseKind.Emoji, offerId, () => GameGlobals.PendingEmojiId = offerId);
    }

    protected override (string Key, int Currency, int Price, string PackageId) PriceOf(ShopEmojiData offer) =>
        (offer._id, offer.currency, offer.price, offer.packageID);

    protected override void ShowItem()
    {
        if (dataConfig?.emojiUITemplate is { } template && EmojiContainer is not null)
        {
            _shown = World.Instantiate(template, EmojiContainer).GetComponent<EmojiInventoryItem>();
            _shown?.Setup(dataConfig.serviceID);
            if (_shown is not null)
            {
                _shown.Play = true;
            }
        }
    }

    protected override void BuyInStore(ShopEmojiData offer, UIIAPPackage package) => BuyEmojiByIAP(offer, package);

    protected override Task<SimpleResponse> BuyFromBackend(string idBuy) => GameService.BuyEmojiShop(idBuy);

    protected override async Task ReadOwned()
    {
        await GameService.GetUserEmojiOwned();
        GameBroker.Notify(EmojiScopes.kInventoryScope);
    }
}
