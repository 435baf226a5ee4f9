using System.Globalization;
using Engine;
using Engine.UI;
using kolra.iap;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.lists;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.iap;

/// <summary>
/// The card of one of the player's store packages: title, description, rewards, the stock left (hidden while
/// unlimited), the price of the product sold now (during a promotion the promotion's price, with the regular one as
/// the old price, a countdown and the promotion's text), the sale, decoration, doubling, free and sold-out marks, and a buy button. A paid package is
/// bought through <see cref="IAPManager"/>; a free one is taken at once while it is available. It follows the
/// package's scope once the purchase service is up, and redraws when the promotion ends.
/// </summary>
public class UIIAPPackage : BaseUIData<InStorePackage>, IScopeObserver
{
    public const string kSaleOffSuffix = "% OFF";
    public const string kQuantityPrefix = "Left: ";

    /// <summary>The package shown when the view binds itself; -1 when a list or a screen feeds it.</summary>
    public int packageId = -1;
    public Button? purchaseButton;
    public TextLabel? titleText;
    public TextLabel? descriptionText;
    public TextLabel? priceText;
    public TextLabel? oldPriceText;
    public UIRewardDetail? rewards;
    public TextLabel? quantityText;
    public SceneObject? promotionNode;
    public UICountDownTime? promotionTime;
    public TextLabel? promotionDescriptionText;
    public SceneObject? saleOffNode;
    public TextLabel? saleOffText;
    public SceneObject? decorNode;
    public TextLabel? decorText;
    public SceneObject? freeNode;
    public SceneObject? freeNotifyNode;
    public SceneObject? outStockNode;
    public SceneObject? x2Node;
    public bool hideWhenUnavailable = true;
    public bool hideWhenOutStock;

    /// <summary>Raised after every press of the buy button, and by a shop entry that starts the purchase of this view's package.</summary>
    public event Action<UIIAPPackage> onPerformPurchase = static _ => { };

    private bool _subscribed;
    private bool _watchingPromotion;

    public InStorePackage? InStorePackage { get; private set; }

    public override void SetData(InStorePackage package)
    {
        Unsubscribe();
        InStorePackage = package;
        UpdatePromotion();
        if (IAPManager.Ins.InitializationComplete)
        {
            Subscribe();
        }
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (InStorePackage is not { } package)
        {
            return;
        }
        var visible = (!hideWhenUnavailable || package.Available) && (!hideWhenOutStock || !package.OutStock);
        SceneObject.SetActive(visible);
        if (visible)
        {
            UpdateUI();
        }
    }

    public virtual void UpdateUI()
    {
        if (InStorePackage is not { Detail: { } detail } package)
        {
            return;
        }
        rewards?.SetData(package.RewardDetail ?? new RewardDetail());
        outStockNode?.SetActive(package.OutStock);
        if (quantityText is not null)
        {
            quantityText.SceneObject.SetActive(package.quantity >= 0);
            quantityText.text = kQuantityPrefix + package.quantity.ToString(CultureInfo.InvariantCulture);
        }
        if (detail.free)
        {
            ShowFree(package, detail);
            return;
        }
        var promo = package.InPromotion;
        var sold = IAPManager.Ins.GetProduct(package.AvailableProductId);
        var regular = IAPManager.Ins.GetProduct(package.OriginProductId);
        if (purchaseButton is not null)
        {
            purchaseButton.interactable = sold is not null;
        }
        LabelTerms.SetTermOrText(titleText, promo ? detail.promotionTitle : detail.displayName);
        LabelTerms.SetTermOrText(descriptionText, promo ? detail.promotionDescription : detail.description);
        if (sold is not null && priceText is not null)
        {
            priceText.SceneObject.SetActive(true);
            priceText.text = sold.PriceText;
        }
        oldPriceText?.SceneObject.SetActive(promo && regular is not null);
        if (promo && regular is not null && oldPriceText is not null)
        {
            oldPriceText.text = regular.PriceText;
        }
        promotionNode?.SetActive(promo);
        promotionTime?.SceneObject.SetActive(promo);
        promotionDescriptionText?.SceneObject.SetActive(promo);
        x2Node?.SetActive(package.DoublesNextBuy);
        freeNode?.SetActive(false);
        freeNotifyNode?.SetActive(false);
        decorNode?.SetActive(detail.decorContent.Length > 0);
        LabelTerms.SetTermOrText(decorText, detail.decorContent);
        saleOffNode?.SetActive(detail.saleOff > 0);
        if (saleOffText is not null)
        {
            saleOffText.SceneObject.SetActive(detail.saleOff > 0);
            saleOffText.text = detail.saleOff.ToString(CultureInfo.InvariantCulture) + kSaleOffSuffix;
        }
        if (promo)
        {
            promotionTime?.StartWithDuration((float)package.PromotionLastSeconds);
            LabelTerms.SetTermOrText(promotionDescriptionText, detail.promotionDescription);
        }
    }

    /// <summary>Watches a running promotion so that the card takes its regular look once the promotion is over.</summary>
    public virtual void UpdatePromotion() => _watchingPromotion = InStorePackage is { InPromotion: true };

    /// <summary>A free package is taken at once while it is available; a paid one is bought through the purchase manager.</summary>
    public virtual void OnPurchaseClicked()
    {
        if (InStorePackage is not { Detail: { } detail } package)
        {
            return;
        }
        if (detail.free)
        {
            if (package.Available)
            {
                IAPPackageProcess.ConsumePackage(package, IAPProductType.Consumable);
            }
        }
        else
        {
            IAPManager.Ins.DoPurchase(package);
        }
        PerformPurchase();
    }

    /// <summary>Tells the view's listeners that a purchase of its package started.</summary>
    public void PerformPurchase() => onPerformPurchase(this);

    protected override void Start()
    {
        if (purchaseButton is not null)
        {
            purchaseButton.Clicked += OnPurchaseClicked;
        }
        if (packageId != -1 && UserStore.Ins.Find(packageId) is { } package)
        {
            SetData(package);
        }
    }

    protected override void OnEnable()
    {
        if (!IAPManager.Ins.InitializationComplete)
        {
            IAPManager.Ins.onInitialized -= OnIAPInit;
            IAPManager.Ins.onInitialized += OnIAPInit;
        }
        else if (packageId == -1)
        {
            Subscribe();
        }
    }

    protected override void OnDisable()
    {
        if (packageId == -1)
        {
            Unsubscribe();
        }
    }

    protected override void OnDestroy()
    {
        IAPManager.Ins.onInitialized -= OnIAPInit;
        Unsubscribe();
    }

    protected override void Update()
    {
        if (_watchingPromotion && InStorePackage is { InPromotion: false })
        {
            _watchingPromotion = false;
            UpdateUI();
        }
    }

    private void ShowFree(InStorePackage package, IAPPackage detail)
    {
        LabelTerms.SetTermOrText(titleText, detail.displayName);
        LabelTerms.SetTermOrText(descriptionText, detail.description);
        freeNotifyNode?.SetActive(package.Available);
        freeNode?.SetActive(true);
        decorNode?.SetActive(false);
        saleOffNode?.SetActive(false);
        saleOffText?.SceneObject.SetActive(false);
        priceText?.SceneObject.SetActive(false);
        oldPriceText?.SceneObject.SetActive(false);
        promotionNode?.SetActive(false);
        promotionTime?.SceneObject.SetActive(false);
        promotionDescriptionText?.SceneObject.SetActive(false);
        x2Node?.SetActive(false);
        if (purchaseButton is not null)
        {
            purchaseButton.interactable = package.Available;
        }
    }

    private void OnIAPInit()
    {
        IAPManager.Ins.onInitialized -= OnIAPInit;
        Subscribe();
    }

    private void Subscribe()
    {
        if (InStorePackage is not { } package || _subscribed)
        {
            return;
        }
        _subscribed = true;
        UserStore.Ins.Subscribe(this, UserStore.PackageScope(package.DetailId));
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        LocalData.Get<UserStore>()?.Unsubscribe(this);
    }
}
