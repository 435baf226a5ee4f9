using System.Globalization;
using Engine;
using Engine.UI;
using game.shop.store;
using kolra.ui.meta.iap;
using kolra.userdata.heroes;

namespace game.shop.cosmetics;

/// <summary>
/// The price view of one currency on an emoji shop entry: a price text for a game currency, or the store package that
/// sells emoji of the entry's rarity (a rarity without a package leaves the view unbound, so it buys nothing).
/// </summary>
public sealed class ShopEmojiPrices : Component
{
    public UIIAPPackage? uIIAPPackage;
    public TextLabel? notIAPPriceText;
    public List<ShopEmojiIAPPrice> lsIAPPrice = [];

    public void Setup(int price, RarityLevel rarity)
    {
        if (uIIAPPackage is not null)
        {
            if (lsIAPPrice.Find(entry => entry.rarity == rarity) is { } sold)
            {
                StorePriceFace.Bind(uIIAPPackage, sold.productId);
            }
            else
            {
                uIIAPPackage.packageId = -1;
            }
        }
        if (notIAPPriceText is not null)
        {
            notIAPPriceText.text = price.ToString(CultureInfo.InvariantCulture);
        }
    }
}
