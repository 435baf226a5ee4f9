/*
 * Exercises popups, views, drawers and the event bus through a headless driver. RegisterPopup
 * stores a builder under a name; Show then makes a popup from it and hands it to the popup
 * manager, in the queue or outside it. Shows and hides are animated, so the tests let time run
 * with ui.Seconds before they check a final state, and check straight after a call where the
 * immediate state matters. Popups are destroyed after hiding, while views and drawers are only
 * deactivated.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PopupAndViewTests
{
    private static void RegisterPopup(string name, Action<UiPopup>? configure = null)
    {
        // The builder runs when a popup is made, and configure comes last, so it can change
        // settings or look up children that already exist.
        PopupDatabase.Register(name, root =>
        {
            var (popup, panel) = UiFactory.Popup(root, new Vector2(400, 300));
            UiFactory.Label(panel, name, 30, Color.White).RectTransform.Fill();
            configure?.Invoke(popup);
        });
    }

    private static UiPopup Show(UiDriver ui, string name, bool queue = true)
    {
        // GetPopup gives null for an unknown name, so the name must have been registered before.
        var popup = ui.Ui.Popups.GetPopup(name)!;
        ui.Ui.Popups.Show(popup, queue);
        return popup;
    }

    [Fact]
    public void The_queue_shows_the_next_popup_only_after_the_previous_one_hides()
    {
        using var ui = new UiDriver();
        RegisterPopup("q");
        var popups = ui.Ui.Popups;
        var changes = 0;
        popups.QueueChanged += () => changes++;

        var first = Show(ui, "q");
        var second = Show(ui, "q");
        var third = Show(ui, "q");
        ui.Seconds(0.5f);

        Assert.NotSame(first, second);
        Assert.True(first.IsVisible);
        Assert.False(second.SceneObject.ActiveSelf);
        // QueueCount counts the popups still waiting; the one on screen is in CurrentQueued
        // instead.
        Assert.Equal(2, popups.QueueCount);
        Assert.Same(first, popups.CurrentQueued);

        first.Hide();
        // Hide only starts the animation, so the next popup must not appear yet. It gets its turn
        // once the first has finished hiding and been destroyed.
        Assert.False(second.SceneObject.ActiveSelf);
        ui.Seconds(0.5f);
        Assert.False(first.IsAlive());
        Assert.True(second.IsVisible);
        Assert.Equal(1, popups.QueueCount);

        var instant = Show(ui, "q", queue: false);
        // No frame has run since Show, so IsVisible already holds while a popup is still animating
        // in. This popup skips the queue and leaves the current one on screen.
        Assert.True(instant.IsVisible);
        Assert.True(second.IsVisible);

        second.Hide(instant: true);
        // No frame runs between the two hides, so the queue must also cope when the popup next in
        // line is hidden at once.
        third.Hide(instant: true);
        ui.Frame();
        Assert.Equal(0, popups.QueueCount);
        Assert.Null(popups.CurrentQueued);
        // A lower bound, so extra notifications do not fail the test.
        Assert.True(changes >= 6);
    }

    [Fact]
    public void Show_animation_raises_its_events_in_order_and_unknown_names_give_no_popup()
    {
        using var ui = new UiDriver();
        RegisterPopup("events");
        Assert.Null(ui.Ui.Popups.GetPopup("missing"));

        var popup = ui.Ui.Popups.GetPopup("events")!;
        var log = new List<string>();
        popup.ShowStarted += _ => log.Add("show start");
        popup.ShowFinished += _ => log.Add("show finish");
        popup.HideStarted += _ => log.Add("hide start");
        popup.HideFinished += _ => log.Add("hide finish");
        ui.Ui.Popups.Show(popup, addToQueue: false);
        // The start event is raised inside Show itself, while the finish event needs time to pass.
        Assert.Equal(new[] { "show start" }, log);
        ui.Seconds(0.5f);
        popup.Hide();
        // A second Hide during the animation must not raise the hide events again.
        popup.Hide();
        ui.Seconds(0.5f);

        Assert.Equal(new[] { "show start", "show finish", "hide start", "hide finish" }, log);
    }

    [Fact]
    public void Popups_hide_on_back_when_topmost_after_a_delay_and_on_a_tap_outside_as_configured()
    {
        using var ui = new UiDriver();
        RegisterPopup("sticky", p => p.hideOnBack = false);
        RegisterPopup("backable");
        RegisterPopup("outside", p => p.hideOnTapOutside = true);
        RegisterPopup("timed", p => p.autoHideAfter = 1);

        var backable = Show(ui, "backable", queue: false);
        // Shown last, so it is topmost. It does not hide on back, and it must also keep the key
        // from reaching the popup beneath, which would hide.
        var sticky = Show(ui, "sticky", queue: false);
        ui.Seconds(0.5f);
        ui.Key(Key.Escape);
        ui.Seconds(0.5f);
        Assert.True(sticky.IsVisible);
        Assert.True(backable.IsVisible);
        sticky.Hide(instant: true);
        ui.Key(Key.Escape);
        ui.Seconds(0.5f);
        Assert.False(backable.IsAlive());

        var outside = Show(ui, "outside", queue: false);
        ui.Seconds(0.5f);
        // This click lands on the popup's panel and must leave it open; the next one, near the
        // screen corner, falls outside it.
        ui.Click(new Vector2(360, 640));
        Assert.True(outside.IsVisible);
        ui.Click(new Vector2(30, 30));
        ui.Seconds(0.5f);
        Assert.False(outside.IsAlive());

        var timed = Show(ui, "timed");
        ui.Seconds(0.9f);
        Assert.True(timed.IsVisible);
        // 1.7 seconds in all: the delay of 1 second and then enough time for the hide animation.
        ui.Seconds(0.8f);
        Assert.False(timed.IsAlive());
    }

    [Fact]
    public void Hide_all_clears_the_screen_and_the_queue()
    {
        using var ui = new UiDriver();
        RegisterPopup("any");
        var a = Show(ui, "any");
        // This popup is still waiting and has not been on screen, yet HideAll must remove it along
        // with the two that are showing.
        var waiting = Show(ui, "any");
        var b = Show(ui, "any", queue: false);
        ui.Frame();

        ui.Ui.Popups.HideAll();
        ui.Seconds(0.5f);

        Assert.False(a.IsAlive() || waiting.IsAlive() || b.IsAlive());
        Assert.Equal(0, ui.Ui.Popups.QueueCount);
        Assert.Empty(ui.Ui.Popups.Visible);
    }

    [Fact]
    public void Views_show_and_hide_by_name_and_by_bus_event()
    {
        using var ui = new UiDriver();
        var root = UiFactory.Element(ui.Canvas, "Shop");
        // The object is inactive while the view is set up, so its name, start state and event
        // lists are in place before it wakes.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UiView>();
        view.viewName = "shop";
        view.startHidden = true;
        view.showOnEvents.Add("open-shop");
        view.hideOnEvents.Add("close-shop");
        root.SceneObject.SetActive(true);
        // Activating the object wakes the view, and startHidden makes it deactivate the object
        // again at once.
        Assert.False(root.SceneObject.ActiveSelf);

        Assert.True(ui.Ui.Views.Show("shop", instant: true));
        Assert.Equal(ViewVisibility.Visible, view.Visibility);
        Assert.False(ui.Ui.Views.Show("nothing"));
        ui.Ui.Bus.Send("close-shop");
        ui.Seconds(0.5f);
        Assert.False(root.SceneObject.ActiveSelf);
        // The view's object is inactive now, so its bus subscription must outlast hiding;
        // otherwise it could not be opened by an event.
        ui.Ui.Bus.Send("open-shop");
        ui.Seconds(0.5f);
        Assert.Equal(ViewVisibility.Visible, view.Visibility);

        World.Destroy(root.SceneObject);
        ui.Frame();
        // Destroying the object, unlike hiding it, must remove the subscription.
        Assert.Equal(0, ui.Ui.Bus.ListenerCount("open-shop"));
    }

    [Fact]
    public void Drawers_are_found_by_name_and_slide_open_and_closed()
    {
        using var ui = new UiDriver();
        var panel = UiFactory.Element(ui.Canvas, "Quest drawer").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 120));
        var drawer = panel.SceneObject.AddComponent<UiDrawer>();
        drawer.viewName = "quest";
        var log = new List<string>();
        drawer.OpenStarted += _ => log.Add("open start");
        drawer.OpenFinished += _ => log.Add("open finish");
        drawer.CloseFinished += _ => log.Add("close finish");

        using (var capture = Log.Capture())
        {
            // An unknown name gives null and logs an error that contains the name, without
            // throwing.
            Assert.Null(UiDrawer.Open("nope"));
            Assert.True(capture.Contains(LogLevel.Error, "nope"));
        }
        Assert.Same(drawer, UiDrawer.Open("quest"));
        ui.Frames(2);
        Assert.True(drawer.IsOpen);
        ui.Seconds(0.5f);
        // After sliding in, the panel must rest exactly at the position it was given when built.
        Assert.Equal(Vector2.Zero, panel.anchoredPosition);
        drawer.Close();
        ui.Seconds(0.5f);

        Assert.Equal(new[] { "open start", "open finish", "close finish" }, log);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    private sealed record Score(int Value);

    [Fact]
    public void The_bus_delivers_events_and_typed_messages_until_unlistened()
    {
        using var ui = new UiDriver();
        var bus = ui.Ui.Bus;
        var log = new List<string>();
        void OnStart() => log.Add("start");
        void OnScore(Score s) => log.Add("score " + s.Value);
        // Removes itself while Send is still calling the listeners, which must neither break that
        // round nor leave it subscribed for the next.
        void Once()
        {
            log.Add("once");
            bus.Unlisten("start", Once);
        }

        bus.Listen("start", OnStart);
        bus.Listen("start", Once);
        bus.Listen<Score>(OnScore);
        bus.Send("start");
        bus.Send("start");
        bus.Send(new Score(3));
        bus.Send("other");
        // Converting a local function again gives a delegate equal to the one passed to Listen, so
        // the bus can find it.
        bus.Unlisten("start", OnStart);
        bus.Unlisten<Score>(OnScore);
        bus.Send("start");
        bus.Send(new Score(4));

        Assert.Equal(new[] { "start", "once", "start", "score 3" }, log);
    }

    [Fact]
    public void Popups_animate_and_auto_hide_in_real_time_while_the_game_clock_is_stopped()
    {
        using var ui = new UiDriver();
        RegisterPopup("paused", p => p.autoHideAfter = 1);
        // TimeScale is static, so the finally block restores it even when an assertion fails;
        // otherwise later tests would run with a stopped clock.
        Time.TimeScale = 0;
        try
        {
            var popup = Show(ui, "paused");
            ui.Seconds(0.5f);
            Assert.Equal(ViewVisibility.Visible, popup.Visibility);
            // Full alpha shows that the animation really ran to its end and that the state was not
            // merely switched.
            Assert.Equal(1, popup.GetComponent<CanvasGroup>()!.alpha);
            ui.Seconds(1);
            Assert.False(popup.IsAlive());
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    /// <summary>A press on a popup's button reaches it while the popup shows and, once its hide has begun, reaches what lies under it.</summary>
    [Fact]
    public void A_hiding_popup_takes_no_press()
    {
        using var ui = new UiDriver();
        RegisterPopup("press", popup => UiFactory.Button(popup.SceneObject.GetComponentsInChildren<Image>().Single(static image => image.Name == "Panel"), "Act", "Act", Color.White)
            .GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80)));
        // Fills the whole canvas, so the point at the centre of the popup's button also lies on
        // this one.
        var under = UiFactory.Button(ui.Canvas, "Under", "Under", Color.White);
        under.GetComponent<RectTransform>()!.Fill();
        var (pressed, pressedUnder) = (0, 0);
        under.Clicked += () => pressedUnder++;
        var popup = Show(ui, "press", queue: false);
        var button = popup.SceneObject.GetComponentInChildren<Button>()!;
        button.Clicked += () => pressed++;
        ui.Seconds(1);

        ui.Click(UiDriver.CenterOf(button));
        popup.Hide();
        // A single frame leaves the hide animation under way, so the popup's button still exists
        // when it is clicked but must let the press through.
        ui.Frame();
        ui.Click(UiDriver.CenterOf(button));

        Assert.Equal((1, 1), (pressed, pressedUnder));
    }

    [Fact]
    public void A_show_that_interrupts_a_hide_starts_where_the_hide_had_got_to()
    {
        using var ui = new UiDriver();
        var root = UiFactory.Element(ui.Canvas, "panel");
        var view = root.SceneObject.AddComponent<UiView>();
        // With linear easing over one second, alpha follows time directly, so half a second into
        // the hide it is about 0.5.
        view.hideAnimation = view.showAnimation = new ViewAnimation(1, true, 1, new Vector2(0, -100), Ease.Linear);
        var hidden = 0;
        view.HideFinished += _ => hidden++;

        view.Hide();
        ui.Seconds(0.5f);
        var alpha = root.GetComponent<CanvasGroup>()!.alpha;
        Assert.InRange(alpha, 0.4f, 0.6f);
        view.Show();
        ui.Frame();
        // The show must carry on from the alpha reached; starting over from 0 or jumping to 1
        // would fall outside the range. The 0.1 leaves room for one frame of progress.
        Assert.InRange(root.GetComponent<CanvasGroup>()!.alpha, alpha, alpha + 0.1f);
        ui.Seconds(1);

        // The hide was interrupted, so it must not report that it finished, not even later.
        Assert.Equal(0, hidden);
        Assert.Equal(ViewVisibility.Visible, view.Visibility);
        Assert.Equal(Vector2.Zero, root.anchoredPosition);
    }

    [Fact]
    public void Popups_lost_with_their_scene_leave_the_queue_working()
    {
        using var ui = new UiDriver();
        RegisterPopup("lost");
        Show(ui, "lost");
        // One popup is on screen and one waits, so the scene change takes away both kinds without
        // either being hidden first.
        Show(ui, "lost");
        SceneRegistry.Register("next", _ => { });
        ui.Host.World.LoadScene("next");
        ui.Frame();

        Assert.Equal(0, ui.Ui.Popups.QueueCount);
        // False means that no popup took the back key, so none of the lost ones is still treated
        // as topmost.
        Assert.False(ui.Ui.Popups.HandleBack());
        // The popup uses the queue, so it appears only if the queue no longer waits for the lost
        // one to hide.
        var fresh = Show(ui, "lost");
        ui.Seconds(0.5f);
        Assert.True(fresh.IsVisible);
    }
}
