using Backend.Contract.Records;
using Engine;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.daily;
using game.shop.store;
using kolra.ui.lists;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The daily section of the lobby's shop page, opened by its tab as a new guest on the local services: the daily
/// entries show their free, advert, store and currency faces in that order with their counters, sold-out marks and
/// the restock countdown, the gold and soul-stone packs their doubling badges and the gold pack cards their doubled
/// amounts. The free gift is taken with one tap and sells out for the day while its gold arrives, and the first gold
/// pack card opens its confirmation.
/// </summary>
public sealed class DailyShopShowcase : ShopPageFromLobbyShowcase
{
    private const string kGift = "daily-gift";
    private const int kGiftGold = 50;

    private double _goldBefore;

    public override string Name => "shop/daily";

    public override string Description => "The shop tab's daily entries, currency packs and gold pack cards, where the free gift is taken and a gold pack card opens its confirmation.";

    private UIShopDailyTab Daily => Page.Daily;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenShopPage();
        WaitUntil("the sections are read and the store prices drawn", () => Page.Settled.IsCompleted && Entry(kGift) is not null
            && Entry("daily-epic-pack")?.uIIAPPackage.priceText!.text.Length > 0, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the page scrolls to the day's free gift", 40);
        Assert("the entries show their faces in their groups, their counters, a sold-out mark and the countdown", () =>
            Entry(kGift)!.freeObj.ActiveSelf && Entry("daily-ad-crystal")!.adsObj.ActiveSelf && Entry("daily-epic-pack")!.iapObj.ActiveSelf
            && Entry("daily-scroll") is { currencyObj.ActiveSelf: true, quantity.text: "3/3" } && Entry("daily-legendary")!.OwnedObj.ActiveSelf
            && InGroupOrder() && Daily.dailyCountDown.Counting);
        Assert("the packs and cards show which first purchases pay double", () =>
            Pack(Daily.goldPacks, "igc-small")!.x2Obj.ActiveSelf && Pack(Daily.soulstonePacks, "soulstone-small")!.x2Obj.ActiveSelf
            && Pack(Page.Soulstone.goldPacks, "igc-for-soulstones") is { x2Obj.ActiveSelf: false, soulstoneObj.ActiveSelf: true }
            && Daily.goldCards.All(static card => card.x2Obj.ActiveSelf && card.rewardTxt.text.EndsWith("x2", StringComparison.Ordinal)));
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("take the free gift", () => Entry(kGift)?.buyButton);
        WaitUntil("the gift is sold out for the day and its gold arrived", () => Page.Settled.IsCompleted
            && Entry(kGift) is { OwnedObj.ActiveSelf: true, quantity.text: "0/1" } && IGC.Value == _goldBefore + kGiftGold, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the sold-out gift", 40);
        Tap("close the success message", static () => Visible<ConfirmationPopup>()?.confirmButton);
        WaitUntil("no popup is up", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to the gold pack cards", () => ScrollTo(Page.Sections["Gold packs"], 170));
        WaitFrames("the page scrolls", 20);
        Tap("open the first gold pack card", () => Daily.goldCards[0].buyButton);
        WaitUntil("the confirmation offers the pouch's gold doubled", static () => Visible<ShopIGCIAPConfirmPopup>() is
            { x2Obj.ActiveSelf: true, valueTxt.text: "1,000 gold x2", buyBtn.SceneObject.ActiveSelf: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the confirmation opens", 40);
    }

    private ShopDailyItem? Entry(string id) => Daily.dailyItems.UIList.FirstOrDefault(entry => entry.SceneObject.ActiveSelf && entry.data?._id == id);

    private static ShopCurrencyItem? Pack(UIListContainer<ShopCurrencyData, ShopCurrencyItem> list, string id) =>
        list.UIList.FirstOrDefault(pack => pack.SceneObject.ActiveSelf && pack.data?._id == id);

    private bool InGroupOrder()
    {
        var keys = Daily.dailyItems.UIList.Where(static entry => entry.SceneObject.ActiveSelf).Select(static entry => ShopDailyItem.GroupKey(entry.data!)).ToList();
        return keys.Distinct().Count() == 4 && keys.SequenceEqual(keys.Order());
    }
}
