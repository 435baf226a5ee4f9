using Engine;
using Engine.UI;
using game.boot;
using game.core;
using game.liveops.events;
using game.lobby.scenes;
using game.lobby.view;
using game_service;
using kolra;
using kolra.boot;
using kolra.iap;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// The event page's shop on the local backend: a new player signs in while the event runs, reads the event and its
/// shop, and the lobby's event page shows the daily shelf and the event shelf in their currencies' colours, with the
/// prices the player cannot pay in red and the store price of the spin ticket package.
/// </summary>
public sealed class EventShopShowcase : Showcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    public override string Name => "events/shop";

    public override string Description => "The event page's shop on the local backend.";

    /// <summary>The backend work under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in and read the event", () => Pending = SignIn());
        WaitUntil("the event is read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the event shop is read", () => Pending!.IsCompletedSuccessfully && GameService.HalloweenShop is { Count: > 0 });
        Step("open the lobby", () => MainScene.Build(scene));
        WaitUntil("the lobby shows", () => LobbyView.Ins is { } view && view.View.IsVisible, kWaitFrames);
        Step("open the event page", () => LobbyView.Ins!.Focus(LobbyNames.kEventTab));
        WaitUntil("the event page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kEventTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        Assert("both shelves show their entries", () => World.FindFirst<EventShopManager>() is { IsActiveAndEnabled: true } shop
            && Shown(shop.dailyEventShopTrans) == shop.dailyItems.Count && shop.dailyItems.Count > 0
            && Shown(shop.eventShopTrans) == shop.eventItems.Count && shop.eventItems.Count > 0);
        Assert("a token price the new player cannot pay is red", () => World.FindAll<ShopItemSlot>().Any(static slot =>
            slot.IsActiveAndEnabled && slot.data?.currency == (int)PriceCurrency.EventToken && slot.price!.text.StartsWith(ShopItemSlot.limitedColor, StringComparison.Ordinal)));
        WaitFrames("look at the event shop", kLookFrames);
    }

    private static int Shown(Transform? shelf) =>
        shelf?.SceneObject.GetChildren(includeInactive: false).Count(static child => child.GetComponent<ShopItemSlot>() is not null) ?? 0;

    private static async Task SignIn()
    {
        var user = await ShowcasePlayer.LogInAsync();
        global::kolra.userdata.UserData.UserId = user.UserId;
        await GetHeroesData.ReloadHeroes();
        await UpdateServiceData.GetEventOnlineData();
        await OpenStore();
    }

    /// <summary>Opens the store, so the store entry shows its package's price; completes once the store has answered.</summary>
    private static async Task OpenStore()
    {
        if (IAPManager.Ins.InitializationComplete)
        {
            return;
        }
        var opened = new TaskCompletionSource();
        IAPManager.Ins.onInitialized += opened.SetResult;
        IAPManager.Ins.Init();
        await opened.Task;
        IAPManager.Ins.onInitialized -= opened.SetResult;
    }
}
