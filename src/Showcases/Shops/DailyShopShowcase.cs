using Engine;
using Engine.UI;
using game.lobby.popups;
using game.shop.daily;
using kolra.boot;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The daily shop on the local backend: a new player signs in; the daily entries show their free, advert, store and
/// currency faces in that order with their counters, sold-out marks and the restock countdown, the gold and
/// soul-stone packs their doubling badges and the gold pack cards their doubled amounts. The free gift is taken with
/// one tap and sells out for the day while its gold arrives, and the first gold pack card opens its confirmation.
/// </summary>
public sealed class DailyShopShowcase : Showcase
{
    private const string kGift = "daily-gift";
    private const int kGiftGold = 50;

    private DailyShopScreen? _screen;
    private int _goldBefore;

    public override string Name => "shop/daily";

    public override string Description => "The daily shop's entries, currency packs and gold pack cards, where the free gift is taken; no way in from the lobby.";

    public DailyShopScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = DailyShopScreen.Build();

        Step("sign in and read the shop", Screen.SignIn);
        WaitUntil("the shop is shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the store prices are drawn", 5);
        Assert("the entries show their faces in their groups, their counters, a sold-out mark and the countdown", () =>
            Screen.Entry(kGift).freeObj.ActiveSelf && Screen.Entry("daily-ad-crystal").adsObj.ActiveSelf
            && Screen.Entry("daily-epic-pack").iapObj.ActiveSelf && Screen.Entry("daily-epic-pack").uIIAPPackage.priceText!.text.Length > 0
            && Screen.Entry("daily-scroll").currencyObj.ActiveSelf && Screen.Entry("daily-scroll").quantity.text == "3/3"
            && Screen.Entry("daily-legendary").OwnedObj.ActiveSelf && InGroupOrder() && Screen.UntilRestock > TimeSpan.Zero);
        Assert("the packs and cards show which first purchases pay double", () =>
            Screen.Pack("igc-small").x2Obj.ActiveSelf && Screen.Pack("soulstone-small").x2Obj.ActiveSelf
            && !Screen.Pack("igc-for-soulstones").x2Obj.ActiveSelf && Screen.Pack("igc-for-soulstones").soulstoneObj.ActiveSelf
            && Screen.GoldCards.All(card => card.x2Obj.ActiveSelf && card.rewardTxt.text.EndsWith("x2", StringComparison.Ordinal)));
        Step("take the free gift", () => Press(Screen.Entry(kGift).buyButton));
        WaitUntil("the gift is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gift is sold out for the day and its gold arrived", () =>
            Screen.Entry(kGift).OwnedObj.ActiveSelf && Screen.Entry(kGift).quantity.text == "0/1" && Screen.Gold.Amount == _goldBefore + kGiftGold);
        Step("close the success message", CloseMessage);
        Step("open the first gold pack card", () => Press(Screen.GoldCards[0].buyButton));
        WaitUntil("the confirmation shows", () => DailyShopScreen.ShopIGCIAPConfirmPopupShown is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the confirmation offers the pouch's gold doubled", () =>
            DailyShopScreen.ShopIGCIAPConfirmPopupShown is { } popup && popup.x2Obj.ActiveSelf && popup.valueTxt.text == "1,000 gold x2"
            && popup.buyBtn.SceneObject.ActiveSelf);
    }

    private bool Idle() => Screen.Settled.IsCompleted;

    private bool InGroupOrder()
    {
        var keys = Screen.DailyEntries.Where(entry => entry.SceneObject.ActiveSelf).Select(entry => ShopDailyItem.GroupKey(entry.data!)).ToList();
        return keys.Distinct().Count() == 4 && keys.SequenceEqual(keys.Order());
    }

    /// <summary>Presses OK on the shown message.</summary>
    private void CloseMessage()
    {
        var message = World.FindAll<ConfirmationPopup>().FirstOrDefault(popup => popup.Popup.IsVisible)
            ?? throw new ShowcaseFailedException(Name, "message", "no message is shown");
        message.OnConfirm();
    }

    /// <summary>Notes the gold, then clicks the button, which must be usable.</summary>
    private void Press(Button button)
    {
        if (!button.IsInteractable())
        {
            throw new ShowcaseFailedException(Name, button.SceneObject.Name, "the button is not usable");
        }
        _goldBefore = Screen.Gold.Amount;
        button.Click();
    }
}
