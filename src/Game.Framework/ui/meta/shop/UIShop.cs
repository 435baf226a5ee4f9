using Engine;
using kolra.meta.rewards;
using kolra.shop;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.userdata.items;
using kolra.util;

namespace kolra.ui.meta.shop;

/// <summary>
/// The items of one of the player's shops, each in one of the <see cref="UIShopItem"/> children of this object, with
/// the countdown to the shop's renewal. From its start to its destruction it follows the shop's scope. A press on an
/// item the player can pay for and that has stock left buys it here: pays the price, takes one unit of stock and
/// grants the content by the item's type; any other press only reports the selection.
/// </summary>
public class UIShop : Component, IScopeObserver
{
    public const string kMissingContent = "A shop item grants content that is not configured: ";

    public ShopId shopId = new(-1);
    public UICountDownTime? refreshTime;

    public Action<UIShopItem>? onShopItemSelected;
    public Action<UIShopItem>? onBuyShopItem;
    public Action<ShopItem, Item>? onBuyItem;
    public Action<ShopItem, Currency>? onBuyCurrency;
    public Action<ShopItem, ChestDetail>? onBuyChest;

    private ShopItemListContainer? _items;
    private bool _subscribed;

    /// <summary>The item list, made on first use.</summary>
    public ShopItemListContainer ItemContainer => _items ??= new ShopItemListContainer(this);

    public IReadOnlyList<UIShopItem> UIShopItems => ItemContainer.UIList;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => UpdateShopItems();

    /// <summary>The order the items are shown in; as the shop holds them here.</summary>
    public virtual List<ShopItem> SortShopItems(List<ShopItem> items) => items;

    public virtual void UpdateShopItems()
    {
        if (UserShop.Find(shopId) is not { } shop)
        {
            return;
        }
        ItemContainer.replaceTemplate = shop.Detail?.replaceTemplate ?? false;
        ItemContainer.SetList(Transform, SortShopItems(shop.ShopItems), view => view.onShopItemClicked = OnShopItemClicked);
        if (refreshTime is not null && shop.RefreshEnabled)
        {
            refreshTime.StartWithDuration((float)shop.LastSeconds);
        }
    }

    /// <summary>A widget template of the view's own for the item; none here.</summary>
    public virtual UIShopItem? GetCustomTemplate(ShopItem item) => null;

    /// <summary>What the view does with a press that buys nothing; nothing here.</summary>
    public virtual void OnSelectItem(UIShopItem widget)
    {
    }

    public virtual void OnShopItemClicked(UIShopItem widget)
    {
        if (widget.ShopItem is not { Detail: { } detail } item || !widget.UserCanPay || widget.OutStock)
        {
            onShopItemSelected?.Invoke(widget);
            OnSelectItem(widget);
            return;
        }
        if (item.Price is { value: > 0 } price)
        {
            UserCurrency.Get(price.currencyId)?.AddValue(-price.value, true, UnitApplyType.Single);
        }
        item.AddQuantity(-1);
        switch (detail.type)
        {
            case ShopItemType.Currency:
                ApplyBuyCurrency(item);
                break;
            case ShopItemType.Item:
            case ShopItemType.Random:
                ApplyBuyItem(item);
                break;
            case ShopItemType.Chest:
                ApplyBuyChest(item);
                break;
        }
        onBuyShopItem?.Invoke(widget);
    }

    /// <summary>Adds the amount to the inventory item of the content, made when missing; a content that is no item is logged.</summary>
    public virtual void ApplyBuyItem(ShopItem item)
    {
        if (ItemAsset.Ins?.Find(item.ContentId) is not { } detail)
        {
            Log.Error(kMissingContent + item.ContentId);
            return;
        }
        var owned = UserInventory.FindOrCreate<Item>(detail);
        owned.AddAmount(item.ContentValue, UnitApplyType.Single);
        onBuyItem?.Invoke(item, owned);
    }

    public virtual void ApplyBuyCurrency(ShopItem item)
    {
        if (UserCurrency.Get(item.ContentId) is not { } currency)
        {
            Log.Error(kMissingContent + item.ContentId);
            return;
        }
        currency.AddValue(item.ContentValue, true, UnitApplyType.Single);
        onBuyCurrency?.Invoke(item, currency);
    }

    public virtual void ApplyBuyChest(ShopItem item)
    {
        if (ChestAsset.Ins?.Find(item.ContentId) is not { } chest)
        {
            Log.Error(kMissingContent + item.ContentId);
            return;
        }
        RewardConsumer.OpenChest(chest, item.ContentValue, null);
        onBuyChest?.Invoke(item, chest);
    }

    protected override void Start()
    {
        if (shopId.id != -1)
        {
            UserShop.Ins.Subscribe(this, shopId.ToString());
            _subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            LocalData.Get<UserShop>()?.Unsubscribe(this);
        }
    }
}
