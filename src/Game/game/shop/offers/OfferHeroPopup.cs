using Engine;
using game_service.records;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>The standard hero offer (variant 0) in its own look; a bought hero reads the player's heroes again.</summary>
public sealed class OfferHeroPopup : OfferHeroPopupBase
{
    public const string kPopupName = "shop/offer-hero";

    protected override bool RefreshesHeroShop => false;

    public static OfferHeroPopup? Show(RemoteHeroData heroData, RarityLevel rarity)
    {
        OfferHeroLook.RegisterOnce<OfferHeroPopup>(kPopupName, "HERO OFFER", new Color(70, 130, 220));
        return ShowWithParams<OfferHeroPopup>(kPopupName, heroData, rarity);
    }
}
