/*
 * Builds the gold pack screen in code and runs its opening as one asynchronous sequence. Build
 * leaves the package list inactive, and Open starts OpenAsync, which signs in, registers the
 * screen as a purchase listener, starts the purchase manager and only then activates the list.
 * From then on the manager's callbacks report through the status line, where the latest message
 * replaces the one before.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using kolra.data.definitions;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.shop.store;

/// <summary>
/// The store packages of the gold group over the local store: the player's gold, the group's cards with the store's
/// prices (sold-out cards last), a restore button and a status line. Opening it signs the player in to the cloud (the
/// store sells to a signed-in buyer) and starts the purchase manager; the cards appear once the store is up.
/// </summary>
public sealed class IAPShopScreen : Component, IPurchaseListener
{
    /// <summary>
    /// Given to the group in Build while the list is still inactive, so it is set before the group
    /// is first enabled.
    /// </summary>
    public const int kGroupId = 1;

    private TextLabel _status = null!;

    public UIIAPPackageGroup Group { get; private set; } = null!;

    public UICurrency Gold { get; private set; } = null!;

    /// <summary>
    /// Null until Open is first called. Open assigns it only when null, so repeated calls share one
    /// opening and add the listener once. Await it to know that the cards are active or to receive
    /// an exception from the opening.
    /// </summary>
    public Task? Pending { get; private set; }

    public string Status => _status.text;

    /// <summary>The cards shown, in their place order.</summary>
    public IEnumerable<UIIAPPackage> Cards =>
        Group.container.UIList.Where(static card => card.SceneObject.ActiveSelf).OrderBy(static card => card.Transform.SiblingIndex);

    /// <summary>
    /// Throws when no shown card has the id. A card without a store package compares as null and is
    /// passed over.
    /// </summary>
    public UIIAPPackage Card(int packageId) => Cards.First(card => card.InStorePackage?.DetailId == packageId);

    public static IAPShopScreen Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Store packages");
        var background = UiFactory.Image(canvas, "Background", new Color(24, 30, 50));
        background.RectTransform.Fill();
        var screen = background.SceneObject.AddComponent<IAPShopScreen>();
        var bar = UiFactory.Image(background, "Top bar", look.Panel, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Screen.DefaultWidth, 120));
        var heading = UiFactory.Label(bar, "Gold packs", 42, look.Header);
        heading.bold = true;
        heading.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(500, 56));
        screen.Gold = Balance(bar);
        // The copy of the look changes the font size for this button alone.
        var restore = UiFactory.Button(bar, "Restore", "Restore purchases", look.Row, look with { FontSize = 20 });
        restore.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 10), new Vector2(220, 44));
        restore.SceneObject.AddComponent<UIIAPRestore>();
        var list = UiFactory.Element(background, "Packages").At(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(IAPPackageCard.kSize.X, 900));
        // Switched off before the group and the card are added, so neither is enabled until
        // OpenAsync has the store ready.
        list.SceneObject.SetActive(false);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 36;
        screen.Group = list.SceneObject.AddComponent<UIIAPPackageGroup>();
        screen.Group.groupId = kGroupId;
        screen.Group.statusSort = true;
        // The returned view is not kept, since the screen reaches its cards through the group's
        // container.
        IAPPackageCard.Build(list);
        screen._status = UiFactory.Label(background, "Opening the store", 24, look.Text);
        screen._status.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(700, 32));
        return screen;
    }

    /// <summary>Signs in to the cloud, starts the purchase manager and shows the cards once the store is up.</summary>
    public void Open() => Pending ??= OpenAsync();

    public void OnPurchaseBegin() => _status.text = "Confirm the purchase in the store";

    public void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason) => _status.text = $"The purchase of {product.Title} failed: {reason}";

    public void OnPurchaseCompleted(IAPProduct product, PurchasedProduct purchase) => _status.text = product.Title + " was bought";

    /// <summary>
    /// The listener interface requires the restore callbacks; they are empty, so a restore leaves
    /// the status line as it was.
    /// </summary>
    public void OnRestorePurchaseBegin()
    {
    }

    public void OnRestorePurchaseFailed()
    {
    }

    public void OnRestorePurchaseSuccess(int restoredTransactionCount)
    {
    }

    private async Task OpenAsync()
    {
        // A player who is already signed in keeps that account; the anonymous sign-in is only for
        // a missing user.
        if (CloudBackend.Auth.CurrentUser is null)
        {
            await CloudBackend.Auth.SignInAnonymouslyAsync();
        }
        var manager = IAPManager.Ins;
        manager.AddListener(this);
        // The option keeps the rest of this method from running inside the manager's event call.
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Subscribed before Init, so that an event raised during Init is not missed. TrySetResult
        // also accepts a repeated event, where SetResult would throw.
        manager.onInitialized += () => ready.TrySetResult();
        manager.Init();
        // Skips the wait when the manager is already up, as the event might then not come again.
        // Otherwise the list stays hidden and the status keeps "Opening the store" until the event
        // arrives.
        if (!manager.InitializationComplete)
        {
            await ready.Task;
        }
        Group.SceneObject.SetActive(true);
        _status.text = "Prices from the local store";
    }

    private static UICurrency Balance(Component bar)
    {
        var row = UiFactory.Element(bar, "Gold").At(new Vector2(0, 0), new Vector2(16, 14), new Vector2(220, 40));
        // Inactive while it is wired, so that UICurrency is first enabled with its label and
        // currency id set.
        row.SceneObject.SetActive(false);
        var balance = row.SceneObject.AddComponent<UICurrency>();
        UiFactory.Image(row, "Coin", new Color(240, 190, 60), 16).RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32));
        balance.valueText = UiFactory.Label(row, string.Empty, 28, UiLook.Default.Text, TextAnchor.MiddleLeft, "Value");
        balance.valueText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(170, 36));
        // The game definitions must be loaded and contain a currency named "IGC" before Build
        // runs; a null from either lookup throws here.
        balance.currencyId = new CurrencyId(GameDefinitionAsset.Ins!.FindCurrencyByName("IGC")!.id);
        row.SceneObject.SetActive(true);
        return balance;
    }
}
