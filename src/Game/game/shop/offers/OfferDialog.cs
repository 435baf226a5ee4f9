using Backend.Contract;
using game_service;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>
/// Asks the backend for the hero offered at a rarity and opens the offer popup of the variant (0 standard, 1 special,
/// 2 super) when the answer is a success; any other answer shows nothing.
/// </summary>
public static class OfferDialog
{
    public static async Task Show(int variant, RarityLevel rarity)
    {
        var result = await GameService.GetOfferData((int)rarity - 1);
        if (result is not { code: ResponseCode.SUCCESS, hero: { } hero })
        {
            return;
        }
        switch (variant)
        {
            case 2:
                OfferHeroSuperPopup.Show(hero, rarity);
                break;
            case 1:
                OfferHeroSpecialPopup.Show(hero, rarity);
                break;
            default:
                OfferHeroPopup.Show(hero, rarity);
                break;
        }
    }
}
