using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game_service;
using game_service.records;
using kolra.ui.lists;

namespace game.shop.heroshop;

/// <summary>
/// The premium hero list: one group per hero of the backend's premium list, rebound on enabling and whenever
/// <see cref="ShopMessages.PremiumShopChanged"/> is published; a missing or empty list shows no group.
/// </summary>
public sealed class ShopPremiumManager : Component
{
    public const int kBuiltGroups = 3;

    public Transform premiumsTrans = null!;
    public UIListContainer<RemoteHeroData, ShopPremiumGroup> premiumList = new();

    public static ShopPremiumManager Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Element(parent, "Premium heroes").At(new Vector2(0, 1), topLeft,
            new Vector2(kBuiltGroups * (ShopPremiumItems.kSize.X + 12), ShopPremiumItems.kSize.Y));
        var manager = root.SceneObject.AddComponent<ShopPremiumManager>();
        manager.premiumsTrans = root.SceneObject.Transform;
        for (var i = 0; i < kBuiltGroups; i++)
        {
            ShopPremiumGroup.Build(root, new Vector2(i * (ShopPremiumItems.kSize.X + 12), 0)).SceneObject.SetActive(false);
        }
        manager.BindPremiumList();
        return manager;
    }

    public void UpdateUIPremiumShop(GameManager _) => BindPremiumList();

    /// <summary>Binds the cached premium list; nothing while the list's container is not set.</summary>
    public void BindPremiumList() => premiumList.SetList(premiumsTrans, GameService.ShopPremiumData is { Count: > 0 } heroes ? heroes : []);

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(ShopMessages.PremiumShopChanged, UpdateUIPremiumShop, callNow: true);
    }

    protected override void OnDisable()
    {
        ShopMessages.Unsubscribe(ShopMessages.PremiumShopChanged, UpdateUIPremiumShop);
    }
}
