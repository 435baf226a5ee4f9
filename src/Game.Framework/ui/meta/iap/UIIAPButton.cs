/*
 * Binds one store package to a buy button and draws it once two things are present: the package,
 * from Start's lookup or a caller's SetData, and the initialized purchase service. Whichever
 * arrives second triggers the drawing, through SetData or OnIAPInit. A press goes to IAPManager,
 * then to the listeners.
 */
using Engine;
using Engine.UI;
using kolra.iap;
using kolra.ui.helpers;

namespace kolra.ui.meta.iap;

/// <summary>
/// A light buy button of one store package: title, description and the price of the product sold now (the promotion
/// product's while the promotion runs and the store sells it, with the regular price beside it); pressable only while
/// the store sells the package's regular product.
/// </summary>
public class UIIAPButton : Component
{
    public int packageId = -1;
    public TextLabel? titleText;
    public TextLabel? descriptionText;
    public TextLabel? priceText;
    public TextLabel? promotionPriceText;

    /// <summary>Raised after every press.</summary>
    public event Action<UIIAPButton> onPerformPurchase = static _ => { };

    private Button? _button;

    public InStorePackage? InStorePackage { get; private set; }

    public string? ProductId => InStorePackage?.AvailableProductId;

    public Button? Button => _button ??= GetComponent<Button>();

    public void SetData(InStorePackage package)
    {
        InStorePackage = package;
        if (IAPManager.Ins.InitializationComplete)
        {
            UpdateUI();
        }
    }

    /// <summary>
    /// Disables the button first, so that both early returns, no package detail or no regular
    /// product, leave it unpressable with its labels untouched.
    /// </summary>
    public virtual void UpdateUI()
    {
        if (Button is { } button)
        {
            button.interactable = false;
        }
        if (InStorePackage is not { Detail: { } detail } package)
        {
            return;
        }
        var regular = IAPManager.Ins.GetProduct(detail.productId);
        var promotion = IAPManager.Ins.GetProduct(detail.promotionProductId);
        if (regular is null)
        {
            return;
        }
        if (Button is { } pressable)
        {
            pressable.interactable = true;
        }
        // With a regular price of 5 and a promotion price of 3, a promotion puts 3 in priceText
        // and 5 in promotionPriceText; otherwise priceText shows 5 and the second label is hidden.
        var promo = promotion is not null && package.InPromotion;
        LabelTerms.SetTermOrText(titleText, promo ? detail.promotionTitle : detail.displayName);
        LabelTerms.SetTermOrText(descriptionText, promo ? detail.promotionDescription : detail.description);
        if (priceText is not null)
        {
            priceText.text = promo ? promotion!.PriceText : regular.PriceText;
        }
        if (promotionPriceText is not null)
        {
            promotionPriceText.SceneObject.SetActive(promo);
            promotionPriceText.text = regular.PriceText;
        }
    }

    public virtual void OnPurchaseClicked()
    {
        if (InStorePackage is { } package)
        {
            IAPManager.Ins.DoPurchase(package);
        }
        // Raised even when no package is set, so listeners must accept a null InStorePackage.
        onPerformPurchase(this);
    }

    protected override void Start()
    {
        if (Button is { } button)
        {
            button.Clicked += OnPurchaseClicked;
        }
        if (UserStore.Ins.Find(packageId) is { } package)
        {
            SetData(package);
        }
    }

    protected override void OnEnable()
    {
        if (IAPManager.Ins.InitializationComplete)
        {
            UpdateUI();
        }
        else
        {
            // Removing before adding keeps a single handler when the button is enabled several
            // times before initialization completes.
            IAPManager.Ins.onInitialized -= OnIAPInit;
            IAPManager.Ins.onInitialized += OnIAPInit;
        }
    }

    protected override void OnDestroy() => IAPManager.Ins.onInitialized -= OnIAPInit;

    /// <summary>
    /// Detaches itself so it draws once; without a package yet, UpdateUI only disables the button
    /// and a later SetData draws the rest.
    /// </summary>
    private void OnIAPInit()
    {
        IAPManager.Ins.onInitialized -= OnIAPInit;
        UpdateUI();
    }
}
