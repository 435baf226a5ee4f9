/*
 * Drives the UI kit screen through one scripted session and checks each widget's response. Build
 * creates the screen, subscribes to the page events and then lists the actions, each followed by
 * the wait or check that confirms it. The order matters, because later checks rest on earlier
 * actions: the page counters add up over the session, and the popup stages each close what the one
 * before opened.
 */
using System.Numerics;
using Engine.UI;
using kolra.ui.popups;
using kolra.ui.tabs;

namespace Showcases.UiKit;

/// <summary>
/// The UI kit in one screen: a tap on a tab label slides its page in, a swipe goes back a page, a difficulty is
/// picked in the switcher group, the speed button cycles, the bar fills, the reward list is bound, and two queued
/// cards wait under an info popup and show one after the other once it closes.
/// </summary>
public sealed class UiKitShowcase : Showcase
{
    public override string Name => "ui/kit";
    public override string Description => "The UI kit on one screen: tabs, swipes, a switcher, the speed button, a bar, a reward list and queued popups.";

    public UiKitScene Scene { get; private set; } = null!;

    public override void Build(Engine.Scene scene)
    {
        var kit = Scene = UiKitScene.Build();
        var pages = kit.pages;
        var popups = UiSystem.Require().Popups;
        // Running totals for the whole script: the tap makes the first change and the swipe the
        // second. Showing the initial page must raise no event, since one is expected right after
        // the tap.
        var (willChange, changed) = (0, 0);
        pages.onPageWillChange += _ => willChange++;
        pages.onPageChanged += _ => changed++;
        // Set by the wait for the info popup and used again by the step that closes it.
        InfoPopup? info = null;

        WaitUntil("the first page shows", () => pages.CurrTabItem is not null && pages.CurrTabContent!.SceneObject.ActiveSelf, 10);
        Step("bind four rewards", () => kit.BindRewards(
        [
            new KitRow("Gold", UiKitScene.Amount(1200)),
            new KitRow("Gems", UiKitScene.Amount(40)),
            new KitRow("Summon scroll", UiKitScene.Amount(1)),
            new KitRow("Hero experience", UiKitScene.Amount(350)),
        ]));
        Assert("four reward rows show", () => kit.rewards.UIList.Count(static row => row.SceneObject.ActiveSelf) == 4);
        // The tap goes from page 0 straight to page 2, so the next check can tell that the page
        // between them is left out of the slide.
        Step("tap the Quests label", () => pages.TabItem(2).button!.Click());
        Assert("the slide has begun without the Shop page", () =>
            willChange == 1 && changed == 0 && pages.CurrTabIndex == 2 && !pages.TabItem(1).tabContent!.SceneObject.ActiveSelf);
        WaitUntil("the Quests page has slid in", () => changed == 1, 45);
        Step("swipe right by 40 % of a page", () => Swipe(pages, 0.4f));
        WaitUntil("the Shop page is back", () => changed == 2 && !pages.smoothMoving, 45);
        Step("pick Hard", () => kit.difficulties[2].Button.Click());
        Assert("only Hard is on", () => kit.difficulties.Select(static d => d.On).SequenceEqual([false, false, true]));
        Step("press the speed button twice", () =>
        {
            kit.speed.OnClick();
            kit.speed.OnClick();
        });
        Assert("the speed shows x3", () => kit.speed.Value == 3 && kit.speed.DisplayValue == "Speed x3");
        Step("fill the bar to 3 of 4", () => kit.progress.SetProgress(3, 4, 0.8f));
        // Slightly under 0.75, so a rounding error at the end of the animation cannot keep the
        // wait from ending.
        WaitUntil("the bar is three quarters full", () => kit.progress.progressBar!.image!.fillAmount >= 0.7499f, 60);
        Step("press Show popups", () => kit.popupsButton.Click());
        // The test also stores the popup it finds. It may be null in early frames, but once the
        // wait has succeeded it is set.
        WaitUntil("the info popup has shown", () => (info = Shown<InfoPopup>(popups)) is { Popup.Visibility: ViewVisibility.Visible }, 30);
        // QueueCount leaves out the card that is showing: of two queued cards one is current, so
        // the count is 1.
        Assert("the first card shows under it and the second waits", () =>
            popups.QueueCount == 1 && popups.CurrentQueued?.GetComponent<KitCardPopup>()?.titleText!.text == UiKitScene.kCardTitles[0]);
        Step("close the info popup and the first card", () =>
        {
            info!.Hide();
            popups.CurrentQueued!.Hide();
        });
        WaitUntil("the second card shows", () => popups.CurrentQueued?.GetComponent<KitCardPopup>() is
            { Popup.Visibility: ViewVisibility.Visible } card && card.titleText!.text == UiKitScene.kCardTitles[1], 45);
        Step("close the second card", () => popups.CurrentQueued!.Hide());
        WaitUntil("no popup is left", () => popups.Visible.Count == 0 && popups.QueueCount == 0, 30);
    }

    /// <summary>
    /// Visible popups without the wanted component yield null and are passed over; the result is
    /// null when none has it.
    /// </summary>
    private static T? Shown<T>(PopupManager popups) where T : class =>
        popups.Visible.Select(static p => p.GetComponent<T>()).FirstOrDefault(static p => p is not null);

    /// <summary>Drags the current page sideways by <paramref name="fraction"/> of its width in a few events, then lets go.</summary>
    private static void Swipe(UIPages pages, float fraction)
    {
        var rect = pages.CurrTabContent!.Rect;
        var start = rect.ScreenRect.Center;
        // The distance is split over four events: 40 % of a page 600 wide is 240, or 60 per event.
        var step = new Vector2(fraction * rect.Size.X / 4, 0);
        var drag = new PointerEventData { pressPosition = start, position = start };
        // The calls follow the order of a real pointer: press, begin, moves, release. The begin
        // comes after the first movement has been written to the event, so it already carries a
        // delta.
        pages.OnInitializePotentialDrag(drag);
        for (var i = 0; i < 4; i++)
        {
            drag.delta = step;
            drag.position += step;
            if (i == 0)
            {
                pages.OnBeginDrag(drag);
            }
            pages.OnDrag(drag);
        }
        pages.OnEndDrag(drag);
    }
}
