using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra.shop;
using kolra.ui.lists;

namespace game.shop.chests;

/// <summary>The chest section of the shop page: the chests of the chest shop, in the shop's order, each on a card of its own.</summary>
public sealed class ShopChestGroup : Component
{
    public const string kTitle = LobbyNames.kChestSection;
    public const int kChests = 3;

    public ShopId chestShop = -1;
    public Transform itemTrans = null!;
    public readonly UIListContainer<ShopItemDetail, ShopChestItem> chestList = new();

    /// <summary>Completes when every purchase of the bound chests has ended.</summary>
    public Task Settled => Task.WhenAll(chestList.UIList.Select(static item => item.Settled));

    /// <summary>The section below <paramref name="top"/>, which moves past it, named as the lobby's chest section.</summary>
    public static ShopChestGroup Build(RectTransform content, ShopId chestShop, ref float top)
    {
        var height = ShopManager.Rows(kChests, kChests, ShopChestItem.kSize);
        var panel = ShopSectionLook.Panel(content, kTitle, top, height, new Color(200, 140, 70));
        panel.SceneObject.SetActive(false);
        var group = panel.SceneObject.AddComponent<ShopChestGroup>();
        group.chestShop = chestShop;
        group.itemTrans = ShopManager.Grid(panel, kChests, kChests, ShopChestItem.kSize, static (area, at) => ShopChestItem.Build(area, at));
        top -= height + 12;
        panel.SceneObject.SetActive(true);
        return group;
    }

    public void Bind() => chestList.SetList(itemTrans,
        ShopAsset.Ins?.Items.FindAll(item => item.shopId == chestShop.id && item.type == ShopItemType.Chest) ?? []);

    protected override void OnEnable() => Bind();
}
