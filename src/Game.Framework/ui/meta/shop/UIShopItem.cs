using System.Globalization;
using Engine;
using Engine.UI;
using kolra.shop;
using kolra.ui.helpers;
using kolra.ui.lists;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.util;

namespace kolra.ui.meta.shop;

/// <summary>
/// One shop item: its item view (the icon hidden meanwhile) or icon, its name, the amount it grants, its price, and an
/// out-of-stock mark. Its button can be pressed while stock is left and the player can pay (or always, with
/// <see cref="selectable"/>). While shown it redraws on every change of its stock and of the balance of its price's
/// currency.
/// </summary>
public class UIShopItem : BaseUIData<ShopItem>
{
    /// <summary>Integer digits the amount keeps before it is abbreviated.</summary>
    public const int kValueDigits = 6;

    public Image? icon;
    public SceneObject? templateContainer;
    public TextLabel? nameText;
    public TextLabel? valueText;

    /// <summary>Shows the amount also when it is 1.</summary>
    public bool alwaysShowValue = true;
    public UIPrice? price;
    public Button? button;

    /// <summary>Stays pressable when the player cannot pay.</summary>
    public bool selectable;
    public SceneObject? outStockNode;

    /// <summary>The item view placed in <see cref="templateContainer"/>.</summary>
    public SceneObject? uiTemplate;

    /// <summary>The shop's press handler, set by the shop.</summary>
    public Action<UIShopItem>? onShopItemClicked;

    private readonly Action<BaseUserData> _onChanged;
    private string? _currencyScope;
    private string? _itemScope;

    public UIShopItem() => _onChanged = _ => UpdateUI();

    public ShopItem? ShopItem { get; private set; }

    public bool UserCanPay => price is null || price.UserCanPay;

    public bool OutStock => ShopItem is { quantity: 0 };

    public override void SetData(ShopItem item)
    {
        if (ReferenceEquals(item, ShopItem))
        {
            return;
        }
        TemplateCopies.Discard(uiTemplate);
        uiTemplate = null;
        Unsubscribe();
        ShopItem = item;
        if (IsActiveAndEnabled)
        {
            Subscribe();
        }
    }

    public virtual void UpdateUI()
    {
        if (ShopItem is not { Detail: { } detail } item)
        {
            return;
        }
        var template = templateContainer is not null ? item.ItemTemplate : null;
        if (template is not null)
        {
            uiTemplate ??= TemplateCopies.PlaceCopy(template, templateContainer!);
        }
        else if (icon is not null)
        {
            icon.sprite = Sprite.Of(item.Icon);
        }
        icon?.SceneObject.SetActive(template is null);
        if (valueText is not null)
        {
            var shown = alwaysShowValue || item.ContentValue > 1;
            valueText.SceneObject.SetActive(shown);
            valueText.text = NumberFormatter.FormatInt(item.ContentValue, kValueDigits);
        }
        LabelTerms.SetTermOrText(nameText, detail.name);
        if (item.Price is { } itemPrice)
        {
            price?.SetPrice(itemPrice);
        }
        outStockNode?.SetActive(item.quantity == 0);
        if (button is not null)
        {
            button.interactable = item.quantity != 0 && (selectable || UserCanPay);
        }
    }

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += () => onShopItemClicked?.Invoke(this);
        }
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    /// <summary>The balance of the price's currency (no call now), then the item's stock (drawn at once).</summary>
    private void Subscribe()
    {
        if (ShopItem is not { } item)
        {
            return;
        }
        if (item.Price?.Currency is { } currency)
        {
            _currencyScope = currency.name;
            UserCurrency.Ins.Subscribe(_currencyScope, _onChanged, false);
        }
        _itemScope = item.detailId.ToString(CultureInfo.InvariantCulture);
        UserShop.Ins.Subscribe(_itemScope, _onChanged, true);
    }

    private void Unsubscribe()
    {
        if (_currencyScope is not null)
        {
            LocalData.Get<UserCurrency>()?.Unsubscribe(_currencyScope, _onChanged);
            _currencyScope = null;
        }
        if (_itemScope is not null)
        {
            LocalData.Get<UserShop>()?.Unsubscribe(_itemScope, _onChanged);
            _itemScope = null;
        }
    }
}
