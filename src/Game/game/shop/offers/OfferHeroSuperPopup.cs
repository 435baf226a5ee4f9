using Engine;
using game_service.records;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>The super hero offer (variant 2) in its own look; a bought hero also reads the in-app hero shop again.</summary>
public sealed class OfferHeroSuperPopup : OfferHeroPopupBase
{
    public const string kPopupName = "shop/offer-hero-super";

    protected override bool RefreshesHeroShop => true;

    public static OfferHeroSuperPopup? Show(RemoteHeroData heroData, RarityLevel rarity)
    {
        OfferHeroLook.RegisterOnce<OfferHeroSuperPopup>(kPopupName, "SUPER OFFER", new Color(230, 160, 40));
        return ShowWithParams<OfferHeroSuperPopup>(kPopupName, heroData, rarity);
    }
}
