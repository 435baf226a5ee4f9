using Engine;
using Engine.UI;
using game.core;
using game.liveops.events;
using game.lobby.view;
using game_service;
using kolra.meta;

namespace Showcases.LiveEvents;

/// <summary>
/// The event page's shop on the local services, entered as a new guest while the event runs: the lobby's event tab
/// opens the page, whose daily shelf and event shelf show in their currencies' colours, with the prices the player
/// cannot pay in red and the store price of the spin ticket package; the page is looked at once the quest progress
/// notes of the sign-in have passed.
/// </summary>
public sealed class EventShopShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    /// <summary>The frames the quest progress notes that greet a signed-in player get to pass (each shows for a few seconds).</summary>
    private const int kNotesFrames = 3600;

    public override string Name => "events/shop";

    public override string Description => "The event tab's shop: its daily and event shelves, with the prices a new player cannot pay in red.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Assert("the event shop is read", () => GameService.HalloweenShop is { Count: > 0 });
        TapNamed("open the event page by its tab", LobbyNames.kEventTab);
        WaitUntil("the event page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kEventTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        Assert("both shelves show their entries", () => World.FindFirst<EventShopManager>() is { IsActiveAndEnabled: true } shop
            && Shown(shop.dailyEventShopTrans) == shop.dailyItems.Count && shop.dailyItems.Count > 0
            && Shown(shop.eventShopTrans) == shop.eventItems.Count && shop.eventItems.Count > 0);
        Assert("a token price the new player cannot pay is red", () => World.FindAll<ShopItemSlot>().Any(static slot =>
            slot.IsActiveAndEnabled && slot.data?.currency == (int)PriceCurrency.EventToken && slot.price!.text.StartsWith(ShopItemSlot.limitedColor, StringComparison.Ordinal)));
        WaitUntil("the quest progress notes of the sign-in have passed", static () => QuestProgressDrawer.pendingQuests.Count == 0
            && UiSystem.Require().Views.Find(QuestProgressDrawer.DrawerName) is null or { Visibility: ViewVisibility.Hidden }, kNotesFrames);
        WaitFrames("look at the event shop", kLookFrames);
    }

    private static int Shown(Transform? shelf) =>
        shelf?.SceneObject.GetChildren(includeInactive: false).Count(static child => child.GetComponent<ShopItemSlot>() is not null) ?? 0;
}
