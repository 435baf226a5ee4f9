using Engine;
using game_service.records;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>The special hero offer (variant 1) in its own look; a bought hero also reads the in-app hero shop again.</summary>
public sealed class OfferHeroSpecialPopup : OfferHeroPopupBase
{
    public const string kPopupName = "shop/offer-hero-special";

    protected override bool RefreshesHeroShop => true;

    public static OfferHeroSpecialPopup? Show(RemoteHeroData heroData, RarityLevel rarity)
    {
        OfferHeroLook.RegisterOnce<OfferHeroSpecialPopup>(kPopupName, "SPECIAL OFFER", new Color(150, 80, 210));
        return ShowWithParams<OfferHeroSpecialPopup>(kPopupName, heroData, rarity);
    }
}
