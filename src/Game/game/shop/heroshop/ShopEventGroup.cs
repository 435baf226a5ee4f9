/*
 * Builds the flash sale's banner and a row of hidden hero entries, then fills that row from the
 * sale data GameService holds. Build must run first, since it sets the banner and container that
 * the later steps use. ShopEventManager then sets the banner picture, activates the group and
 * calls Populate.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service;
using game_service.records;
using kolra.ui.lists;

namespace game.shop.heroshop;

/// <summary>The flash sale's heroes as hero shop entries, each priced by the first flash-sale price record of its rarity (none when no record matches).</summary>
public sealed class ShopEventGroup : ShopEventGroupManager
{
    public const int kBuiltItems = 2;
    public const float kBannerHeight = 60;

    public Transform heroItemContainer = null!;
    public UIListContainer<HeroShopData, ShopHeroItem> heroList = new();

    public static ShopEventGroup Build(Component parent, Vector2 topLeft)
    {
        var width = kBuiltItems * (ShopHeroItem.kSize.X + 12);
        // The extra height is the 60 banner plus an 8 gap; the hero row below starts at that same
        // offset, -68, so change both together.
        var root = UiFactory.Element(parent, "Flash sale heroes").At(new Vector2(0, 1), topLeft, new Vector2(width, ShopHeroItem.kSize.Y + kBannerHeight + 8));
        var group = root.SceneObject.AddComponent<ShopEventGroup>();
        group.banner = UiFactory.Image(root, "Banner", new Color(200, 70, 90), 12);
        group.banner.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(width, kBannerHeight));
        var title = UiFactory.Label(group.banner, "FLASH SALE", 30, Color.White);
        title.bold = true;
        title.RectTransform.Fill();
        var items = UiFactory.Element(root, "Heroes").At(new Vector2(0, 1), new Vector2(0, -(kBannerHeight + 8)), new Vector2(width, ShopHeroItem.kSize.Y));
        group.heroItemContainer = items.SceneObject.Transform;
        for (var i = 0; i < kBuiltItems; i++)
        {
            // Entries start hidden because they hold no hero yet; ShopHeroItem.SetData activates
            // its entry.
            ShopHeroItem.Build(items, new Vector2(i * (ShopHeroItem.kSize.X + 12), 0)).SceneObject.SetActive(false);
        }
        return group;
    }

    /// <summary>
    /// Missing sale data counts as an empty list.
    /// </summary>
    public override void Populate() =>
        heroList.SetList(heroItemContainer, HeroShopData.Of(GameService.ShopEventIAPData ?? [], GameService.HeroFlashSalePriceDatas));
}
