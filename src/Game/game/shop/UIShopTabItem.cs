using kolra.shop;
using kolra.ui.tabs;
using kolra.userdata;
using kolra.userdata.items;

namespace game.shop;

/// <summary>
/// The shop's tab button with its notification dot: the dot shows while some item of the chest shop can be opened
/// with a chest key the player holds, or while the daily rotating shop has a free item. It follows the chest keys and
/// both shops while it is active.
/// </summary>
public sealed class UIShopTabItem : UITabItem
{
    public ShopId chestShop = -1;
    public ShopId dailyShop = -1;
    public Engine.SceneObject notify = null!;

    private Action<BaseUserData>? _chestChanged;
    private Action<BaseUserData>? _dailyChanged;
    private Action<ChestKey>? _keyChanged;

    public bool HasOpenableChest { get; private set; }

    public bool HasFreeDailyItem { get; private set; }

    public void UpdateChestNotify()
    {
        var keys = UserInventory.Ins.chestKeys;
        HasOpenableChest = UserShop.FindShopItems(chestShop).Exists(item => keys.TryGetValue(item.ContentId, out var key) && key.amount > 0);
        ShowDot();
    }

    public void UpdateDailyNotify()
    {
        HasFreeDailyItem = UserShop.Find(dailyShop)?.HaveFreeItem ?? false;
        ShowDot();
    }

    protected override void OnEnable()
    {
        UserInventory.Ins.onChestKeyUpdated += _keyChanged ??= _ => UpdateChestNotify();
        UserShop.Ins.Subscribe(chestShop.ToString(), _chestChanged ??= _ => UpdateChestNotify(), notify: false);
        UserShop.Ins.Subscribe(dailyShop.ToString(), _dailyChanged ??= _ => UpdateDailyNotify(), notify: false);
        UpdateChestNotify();
        UpdateDailyNotify();
    }

    /// <summary>Stops following the keys and shops; nothing once the local save store is gone.</summary>
    protected override void OnDisable()
    {
        if (LocalData.Get<UserInventory>() is { } inventory)
        {
            inventory.onChestKeyUpdated -= _keyChanged;
        }
        if (LocalData.Get<UserShop>() is { } shops)
        {
            shops.Unsubscribe(chestShop.ToString(), _chestChanged!);
            shops.Unsubscribe(dailyShop.ToString(), _dailyChanged!);
        }
    }

    private void ShowDot() => notify.SetActive(HasOpenableChest || HasFreeDailyItem);
}
