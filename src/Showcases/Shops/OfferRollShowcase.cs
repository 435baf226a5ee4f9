using Engine;
using game.core;
using game.shop.offers;
using game_service;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// A best offer that gives an item drawn for the player, reached from the lobby's shop page as a new guest: the crystal
/// chest's card shows the crystal the backend drew on its bonus line, and its confirmation lists that crystal last.
/// </summary>
public sealed class OfferRollShowcase : ShopPageFromLobbyShowcase
{
    private const string kCrystalChest = "offer-crystals";

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 100)];

    private BestOfferConfirmPopup? _confirm;

    public override string Name => "shop/offer-roll";

    public override string Description => "The shop tab's crystal chest shows the bonus crystal the backend drew for the player, and its confirmation lists it.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Welcome gift", "A little gold to start with.", s_gifts);
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted && Page.Limited.bestOffersController.Cards.Count > 1,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the page lays out", 30);
        Step("scroll to the limited offers", () => ScrollTo(Page.Limited.GetComponent<Engine.UI.RectTransform>()!));
        WaitFrames("the page scrolls", 20);
        Tap("slide to the crystal chest", () => Page.Limited.bestOffersController.Labels[
            GameService.OfferShopDatas!.FindIndex(static pack => pack._id == kCrystalChest)]);
        WaitUntil("the chest shows its drawn crystal", () => ChestSlot() is { bonusItem.SceneObject.ActiveSelf: true },
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the best offers slide", 40);
        Tap("open the crystal chest", () => ChestSlot()?.buyBtn);
        WaitUntil("the confirmation lists the crystal", () => (_confirm = ShownBestOffer()) is { data.rolled.Count: 1 }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the confirmation opens", 30);
    }

    private OfferPackSlot? ChestSlot() => OfferSlot(kCrystalChest);
}
