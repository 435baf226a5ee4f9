using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service.records;
using kolra.ui.lists;
using kolra.userdata.heroes;

namespace game.shop.heroshop;

/// <summary>One premium hero: a card per rarity C to SSR in one place, of which only the hero's rarity shows; a rarity B hero shows none.</summary>
public sealed class ShopPremiumGroup : BaseUIData<RemoteHeroData>
{
    public List<ShopPremiumItems> lsPremiumItem = [];

    public static ShopPremiumGroup Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Element(parent, "Premium hero").At(new Vector2(0, 1), topLeft, ShopPremiumItems.kSize);
        var group = root.SceneObject.AddComponent<ShopPremiumGroup>();
        foreach (var rarity in (HeroRarity[])[HeroRarity.C, HeroRarity.R, HeroRarity.SR, HeroRarity.SSR])
        {
            group.lsPremiumItem.Add(ShopPremiumItems.Build(root, rarity));
        }
        return group;
    }

    /// <summary>The card of the hero's rarity, when it has one.</summary>
    public ShopPremiumItems? Shown => lsPremiumItem.Find(item => item.SceneObject.ActiveSelf);

    public override void SetData(RemoteHeroData record)
    {
        foreach (var item in lsPremiumItem)
        {
            item.SceneObject.SetActive(false);
        }
        var index = (int)record.Rarity;
        if (index >= 0 && index < lsPremiumItem.Count)
        {
            lsPremiumItem[index].Setup(record);
        }
    }
}
