namespace kolra;

/// <summary>Every configured shop item, grouped under its shop.</summary>
public class ShopAsset : BaseGroupAsset<ShopAsset, ShopItemDetail, ShopDetail>
{
    public ShopDetail? FindShop(int shopId) => FindGroup(shopId);

    public ShopItemDetail? FindItem(int itemId) => Find(itemId);

    protected override int GetGroupId(ShopItemDetail data) => data.shopId;
}
