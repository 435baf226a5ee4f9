using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.offers;
using game_service;
using kolra.userdata.heroes;
using Showcases.Heroes;
using Showcases.LiveEvents;

namespace Showcases.Shops;

/// <summary>
/// The hero offers and the flash-sale view on the local backend, over the signed-in daily shop: the flash sale's
/// button opens its view with the banner the backend serves and the countdown to the sale's end, and the developer
/// button of offer 3 opens the super offer of rarity R with its normal and sale prices.
/// </summary>
public sealed class HeroOffersShowcase : SignedInShopShowcase
{
    public const int kOfferId = 3;

    private FlashSaleButton? _flashButton;
    private FlashSaleView? _view;
    private OfferCheatControl? _offer;

    public override string Name => "shop/hero-offers";

    public override string Description => "The flash sale's banner and countdown and a hero super offer with its normal and sale prices; no way in from the lobby.";

    /// <summary>Completes when the backend work the showcase and its views started has ended.</summary>
    public Task Work => Task.WhenAll(SignedInWork, _view?.Loading ?? Task.CompletedTask, _offer?.Showing ?? Task.CompletedTask);

    public override void Build(Scene scene)
    {
        SignIn();
        Read("read the flash sale", GameService.GetShopEventIAPData);
        Step("draw the buttons", DrawButtons);
        Step("open the flash sale", () => _flashButton!.FlashSaleClick());
        WaitUntil("the banner is answered", () => _view!.SceneObject.ActiveInHierarchy && _view.Loading.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the banner shows above the countdown", () => _view!.Banner.ActiveSelf && _view.countDownTime.Counting);
        Step("open offer 3", () => _offer!.GetComponent<Button>()!.Click());
        WaitUntil("the super offer shows", () => _offer!.Showing.IsCompleted && Offer() is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the popup settles", 30);
        Assert("the super offer of rarity R shows its normal and sale prices", () =>
            Offer() is { rarity: RarityLevel.R } popup && popup.iapBtn.ActiveSelf
            && popup.normalPrice.priceText!.text.Length > 0 && popup.salePrice.priceText!.text.Length > 0
            && popup.normalPrice.priceText.text != popup.salePrice.priceText.text);
    }

    private void DrawButtons()
    {
        var cover = UiFactory.Image(Screen, "Hero offers", new Color(24, 30, 50));
        cover.RectTransform.Fill();
        _flashButton = FlashSaleButton.Build(cover, new Vector2(20, -1170));
        _offer = OfferCheatControl.Build(cover, kOfferId, new Vector2(260, -1184));
        var view = UiFactory.Image(Screen, "Flash sale view", new Color(36, 24, 44));
        view.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 290));
        _view = FlashSaleView.AddTo(view);
    }

    private static OfferHeroSuperPopup? Offer() =>
        World.FindAll<OfferHeroSuperPopup>().FirstOrDefault(popup => !popup.IsDestroyed && popup.Popup.IsVisible);
}
