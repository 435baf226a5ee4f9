using Engine;
using game.core;
using game.shop.offers;
using game_service;

namespace game.shop.heroshop;

/// <summary>
/// The flash sale in the shop: while heroes are on sale, the group shows with the sale's banner picture and its
/// heroes; otherwise the group and its label are hidden.
/// </summary>
public sealed class ShopEventManager : Component
{
    public ShopEventGroup eventShop = null!;
    public SceneObject? labelObj;

    private Task _showing = Task.CompletedTask;

    /// <summary>Completes when the showing started last has ended.</summary>
    public Task Showing => _showing;

    public static ShopEventManager Build(Component parent, ShopEventGroup group, SceneObject? label)
    {
        var manager = parent.SceneObject.AddComponent<ShopEventManager>();
        (manager.eventShop, manager.labelObj) = (group, label);
        manager.Show();
        return manager;
    }

    /// <summary>Reads the sale again: hides or fills the group.</summary>
    public void Show() => _showing = Refill();

    protected override void OnEnable()
    {
        if (eventShop is not null)
        {
            Show();
        }
    }

    private async Task Refill()
    {
        if (!FlashSaleEnd.OnSale)
        {
            eventShop.SceneObject.SetActive(false);
            labelObj?.SetActive(false);
            return;
        }
        if (GameService.FlashSaleConfig is { banner.Length: > 0 } config && await GameGlobals.GetImage(config.banner) is { } picture)
        {
            eventShop.banner.sprite = picture;
        }
        eventShop.SceneObject.SetActive(true);
        labelObj?.SetActive(true);
        eventShop.Populate();
    }
}
