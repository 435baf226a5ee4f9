using Engine;
using game.core;
using game.lobby.popups;
using game.lobby.tooltips;
using game.shop;
using game.shop.chests;
using game.shop.currencies;
using game_service;
using kolra.meta.rewards;
using kolra.ui.overlays;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The lobby's shop page, opened by its tab as a new guest, at its chest section on the local services: gold from a
/// gift mail buys a wooden chest, whose reward popup shows the gold and the scroll the backend drew from it; then the
/// chest's info button opens the chest tooltip with the amount ranges the chest holds.
/// </summary>
public sealed class ChestShopShowcase : ShopPageFromLobbyShowcase
{
    public const int kWoodenChest = 2001;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 600)];

    private double _goldBefore;

    public override string Name => "shop/chests";

    public override string Description => "The shop tab's chests: a wooden chest bought for gold shows what the backend drew from it, and its info button opens the chest tooltip.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Chest gift", "Gold for a wooden chest.", s_gifts);
        ScrollToChests();
        Step("note the gold", () => _goldBefore = IGC.Value);
        BuyChest(kWoodenChest);
        WaitUntil("the reward popup shows what the chest gave", () => Wooden() is { Shown: { } popup } && popup.Correction.IsCompleted,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the popup shows 50 to 100 gold and a common scroll, and the gold paid the price and gained the drawn amount", () =>
            Wooden()!.Shown!.Cells.Select(static cell => cell.Reward.currency) is var shown && shown.Count() == 2
            && shown.First() is { } gold && gold.id == IGC.Currency!.Id && gold.amount.min is >= 50 and <= 100
            && shown.Last() is { amount.min: 1 } scroll && scroll.id == CommonScroll.Currency!.Id
            && IGC.Value == _goldBefore - 500 + gold.amount.min);
        WaitFrames("the rewards show", 60);
        TapText("collect the rewards", static () => game.liveops.rewards.RewardPopupLook.kCollect);
        Tap("open the wooden chest's contents", () => Wooden()?.reward.infoButton);
        WaitUntil("the chest tooltip lists the chest's gold and scroll", static () =>
            BaseTooltip.Ins is ChestTooltip { IsActiveAndEnabled: true, content.currencies.Count: 2 }, 120);
        WaitFrames("the tooltip opens", 60);
    }

    private ShopChestItem? Wooden() => Chest(kWoodenChest);
}
