using Engine;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.lobby.popups;
using game.heroes.summon;
using game.lobby.view;
using game.shop.chests;
using game.shop.currencies;
using kolra.meta.rewards;
using kolra.ui.widgets;
using kolra.util;
using Showcases.Heroes;
using Showcases.Quests;
using Showcases.Shops;

namespace Showcases.Rewards;

/// <summary>
/// Prizes a new guest gets one by one, each granted by the backend and reached by input: today's login-calendar gift
/// (the calendar the lobby opens by itself), the beginner quest's sign-in step claimed on its panel, the first
/// login-day gift from the lobby's login-gift button, and a wooden chest bought in the shop with the gold they gave.
/// Each grant's reward popup lists what the backend gave; once a gift is collected the currency gain drawer shows the
/// gold counter at the backend's new balance. The chest's popup lists the gold it drew beside the balance that paid
/// its price and gained that gold (the drawer shows that gain only when a popup of the queue changes after it, which
/// depends on how fast the purchase is answered), and after the chest the summon screen, opened by the lobby's Summon
/// button, shows the common scroll balance with the chest's scroll.
/// </summary>
public sealed class RewardGrantShowcase : ShopPageFromLobbyShowcase
{
    /// <summary>The gold of the login calendar's first day.</summary>
    public const int kCalendarGold = 200;

    /// <summary>The gold of the beginner quest's sign-in step.</summary>
    public const int kQuestGold = 300;

    /// <summary>The wooden chest's price in gold.</summary>
    public const int kChestPrice = 500;
    private const int kLookFrames = 60;

    private const string kSummonButton = "Summon";

    private double _goldBefore;
    private double _scrollsBefore;

    public override string Name => "rewards/grant";

    public override string Description => "Prizes a new guest is granted one by one from the lobby (the login calendar, a beginner quest, a login-day gift, a chest bought), each listed beside the balance it changed.";

    private static UIRewardQueuePopup? Popup => World.FindFirst<UIRewardQueuePopup>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest(static popup => popup.GetComponent<DailyLoginRewardPopup>() is not null);
        WaitUntil("the login calendar stands on its first day", static () => DailyLoginShowcase.Today is not null, HeroCollectionShowcase.kAnswerFrames);
        Grant("claim today's calendar gift", static () => DailyLoginShowcase.Today?.claimButton, kCalendarGold);
        WaitUntil("the beginner quest's sign-in step can be claimed", static () => BeginnerQuestsShowcase.Panel is { IsActiveAndEnabled: true, claimButton.interactable: true },
            HeroCollectionShowcase.kAnswerFrames);
        Grant("claim the beginner quest's sign-in step", static () => BeginnerQuestsShowcase.Panel?.claimButton, kQuestGold);
        TapNamed("open the login gifts by the lobby's button", DailyGiftButtonLook.kButtonName);
        WaitUntil("the first day's gift is ready", static () => DailyGiftShowcase.Row(1) is { claimButton: { } claim } && claim.IsInteractable(),
            HeroCollectionShowcase.kAnswerFrames);
        Grant("claim the first day's login gift", static () => DailyGiftShowcase.Row(1)?.claimButton, DailyGiftShowcase.kFirstGold);
        OpenShopPage();
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the page scrolls to the day's free gift", 40);
        Step("scroll to the chests", () => ScrollTo(Page.Sections[ShopChestGroup.kTitle]));
        WaitFrames("the page scrolls", 20);
        Step("note the gold and the scrolls", () => (_goldBefore, _scrollsBefore) = (IGC.Value, CommonScroll.Amount));
        Tap("buy the wooden chest", () => Chest(ChestShopShowcase.kWoodenChest)?.buyButton);
        Tap("confirm the purchase", static () => Visible<ConfirmationPopup>()?.confirmButton);
        WaitUntil("the reward popup lists what the backend drew from the chest", () => Chest(ChestShopShowcase.kWoodenChest) is { Shown: { } popup }
            && popup.Correction.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the popup lists the chest's gold and scroll, and the gold paid the price and gained the drawn gold", () =>
            Chest(ChestShopShowcase.kWoodenChest)!.Shown!.Cells.Select(static cell => cell.Reward.currency).ToList() is [{ } gold, { } scroll]
            && gold.id == IGC.Currency!.Id && scroll.id == CommonScroll.Currency!.Id && IGC.Value == _goldBefore - kChestPrice + gold.amount.min);
        WaitFrames("look at the chest's prizes", kLookFrames);
        TapText("collect the chest's prizes", static () => RewardPopupLook.kCollect);
        WaitUntil("the chest's reward popup closes", static () => World.FindFirst<UIRewardPopup>() is null, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("back to the lobby page by its tab", LobbyNames.kLobbyTab);
        WaitForLobbyPage(HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press the lobby's Summon button", kSummonButton);
        WaitUntil("the summon screen's common scroll balance shows the scroll the chest gave", () => CommonScrollBalance() is { } balance
            && balance.valueText!.text == NumberFormatter.FormatShort(_scrollsBefore + 1, balance.digit, 0) && CommonScroll.Amount == _scrollsBefore + 1, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the scroll balance", kLookFrames);
    }

    /// <summary>The summon screen's common scroll balance, while it shows.</summary>
    private static UICurrency? CommonScrollBalance() => World.FindFirst<ScrollSummonView>()?.SceneObject.GetComponentsInChildren<UICurrency>()
        .FirstOrDefault(static counter => counter.IsActiveAndEnabled && counter.Currency == CommonScroll.Currency);

    /// <summary>The steps of one grant: press its button, see the reward popup list the gold the backend added, collect it.</summary>
    private void Grant(string name, Func<Component?> button, int gold)
    {
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap(name, button);
        WaitUntil("the reward popup lists the grant and the balances are corrected", static () => Popup is { Popup.IsVisible: true, Cells.Count: 1 } popup
            && popup.Correction.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert($"the popup lists {gold} gold and the backend's gold grew by it", () => Popup!.Cells[0].Reward is { kind: RewardKind.Currency } reward
            && reward.currency!.id == IGC.Currency!.Id && IGC.Value == _goldBefore + gold);
        WaitFrames("look at the prize", kLookFrames);
        CollectToGoldCounter();
    }

    /// <summary>The steps that collect the reward popup and wait for the gain drawer's gold counter to show the backend's gold.</summary>
    private void CollectToGoldCounter()
    {
        TapText("collect", static () => RewardPopupLook.kCollect);
        WaitUntil("the gain drawer's gold counter shows the backend's gold", static () => Popup is null && RewardPopupShowcase.GoldCounter is { IsActiveAndEnabled: true } counter
            && counter.valueText!.text == NumberFormatter.FormatShort(IGC.Value, counter.digit, 0), HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the gold counter", kLookFrames);
    }
}
