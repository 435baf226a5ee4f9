/*
 * Drives NavigationHandler and the components around it on a headless canvas. The constructor
 * replaces the event and navigation assets with small ones and listens on the MessageBus, so a
 * navigation leaves its trace in _sent, while the popup writes its own steps to _journal. The
 * navigation tests open the popup, start a navigation by id or by button, let time run and read
 * those lists. The tab and scroll tests go the other way: they send an event on the bus and check
 * how the target reacts.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.data.definitions;
using kolra.ui.helpers;
using kolra.ui.navigation;
using kolra.ui.popups;
using kolra.ui.tabs;
using kolra.util;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>Navigations sent as game events after the popups close, the navigation button, callbacks by scope, and tab and scroll targets.</summary>
public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// Both ids must match the navigationDatas entries in the constructor, where they are written
    /// out as 5 and 6.
    /// </summary>
    private const int kThreeSteps = 5;
    private const int kNoPaths = 6;

    private readonly UiDriver _ui = new();
    private readonly List<string> _journal = [];
    /// <summary>
    /// The moment of sending is kept twice: the frame for paths that follow one frame apart, the
    /// precise time for the path with a delay.
    /// </summary>
    private readonly List<(string Name, int Frame, double At, bool PopupOpen)> _sent = [];
    private JournalPopup? _popup;

    public NavigationTests()
    {
        JournalPopup.Register();
        // A path names its event by the id given here, while the bus carries the name: gameEventId
        // 11 is heard as "OpenShop".
        Resources.Override(GameDefinitionAsset.AssetPath, """
            {"events": [{"id": 11, "name": "OpenShop"}, {"id": 12, "name": "OpenTab"}, {"id": 13, "name": "ShowOffer"}]}
            """);
        Resources.Override(NavigationAsset.AssetPath, """
            {"navigationDatas": [{"id": 5, "name": "Offer", "paths": [{"gameEventId": 11}, {"gameEventId": 12, "delayTime": 0.5}, {"gameEventId": 13}]},
                                 {"id": 6, "name": "Nowhere"}]}
            """);
        foreach (var name in new[] { "OpenShop", "OpenTab", "ShowOffer" })
        {
            // The lambda reads _popup when the event arrives, not when it is registered, so it
            // sees the popup that the test opens later. Without a popup the comparison is with
            // null and gives false.
            MessageBus.Current.Listen(name, () => _sent.Add((name, Time.FrameCount, Time.RealtimePrecise, _popup?.Popup.Visibility == ViewVisibility.Visible)));
        }
    }

    public void Dispose() => _ui.Dispose();

    private void OpenPopup()
    {
        _popup = JournalPopup.Show(_journal, "offer", PopupShowMethod.NO_QUEUE);
        _ui.Seconds(0.5f);
    }

    [Fact]
    public void Three_paths_send_their_events_one_frame_then_half_a_second_then_one_frame_apart_after_the_popups_closed()
    {
        OpenPopup();
        var frame = Time.FrameCount;

        NavigationHandler.Ins.DoNavigate(kThreeSteps);
        Assert.Contains("offer will hide", _journal);
        _ui.Seconds(1);

        Assert.Equal(["OpenShop", "OpenTab", "ShowOffer"], _sent.Select(static sent => sent.Name));
        Assert.Equal(frame + 1, _sent[0].Frame);
        // A delay of 0.5 s can only end on a frame, so the gap may overrun by one and a half
        // frames at 60 per second: 0.5 to 0.525 s.
        Assert.InRange(_sent[1].At - _sent[0].At, 0.5, 0.5 + 1.5 / 60);
        Assert.Equal(_sent[1].Frame + 1, _sent[2].Frame);
        // PopupOpen was recorded at each sending, so this speaks for the moment of the events and
        // not just for the end of the test.
        Assert.DoesNotContain(_sent, static sent => sent.PopupOpen);
    }

    [Fact]
    public void A_navigation_without_paths_closes_the_popups_and_sends_nothing()
    {
        OpenPopup();

        NavigationHandler.Ins.DoNavigate(kNoPaths);
        _ui.Seconds(1);

        Assert.Contains("offer hidden", _journal);
        Assert.Empty(_sent);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(kThreeSteps, true)]
    public void A_navigation_button_leads_to_its_navigation_and_with_id_0_does_nothing(int id, bool navigates)
    {
        var row = UiFactory.Element(_ui.Canvas, "Go");
        // The object stays inactive until the id and the button are set, so that UINavigation
        // finds both when it becomes active.
        row.SceneObject.SetActive(false);
        var button = row.SceneObject.AddComponent<UINavigation>();
        button.navigationId = id;
        button.navigationButton = UiFactory.Button(row, "Button", "Go", Color.White);
        row.SceneObject.SetActive(true);
        OpenPopup();

        button.navigationButton.Click();
        _ui.Seconds(1);

        // With id 0 the popup stays open and nothing is sent; with 5 it closes and the three paths
        // give three events.
        Assert.Equal(navigates, _journal.Contains("offer hidden"));
        Assert.Equal(navigates ? 3 : 0, _sent.Count);
    }

    [Fact]
    public void A_callback_subscribed_twice_under_a_scope_is_called_once_and_notifying_no_scope_calls_the_default_one()
    {
        var calls = new List<string>();
        Action<NavigationHandler> lobby = _ => calls.Add("lobby");
        var handler = NavigationHandler.Ins;
        handler.Subscribe("lobby", lobby, notify: false);
        // This subscription with notify: true accounts for the first "lobby" in the result, as the
        // callback runs at once. The Notify below then adds one more, not two, since the same
        // delegate is held once in the scope.
        handler.Subscribe("lobby", lobby, notify: true);
        handler.Subscribe(NavigationHandler.kDefaultScope, _ => calls.Add("default"), notify: false);

        handler.Notify("lobby");
        handler.Notify();
        handler.Unsubscribe("lobby", lobby);
        // Adds nothing after the removal; a "lobby" behind "default" in the list would show that
        // the callback was still held.
        handler.Notify("lobby");

        Assert.Equal(["lobby", "lobby", "default"], calls);
    }

    /// <summary>
    /// The event name is set while the object is inactive, so the listener has it once activated.
    /// What the event then does depends on the handler on the object above: a tab bar presses, a
    /// scroll view scrolls.
    /// </summary>
    private static NavigationListener Target(RectTransform target, string gameEvent)
    {
        target.SceneObject.SetActive(false);
        var listener = target.SceneObject.AddComponent<NavigationListener>();
        listener.GameEvent = gameEvent;
        target.SceneObject.SetActive(true);
        return listener;
    }

    [Fact]
    public void A_tab_target_s_event_presses_its_tab_as_the_player_would()
    {
        var bar = UiFactory.Element(_ui.Canvas, "Tabs");
        bar.SceneObject.SetActive(false);
        bar.SceneObject.AddComponent<NavigationTabHandler>();
        var pressed = new List<string>();
        foreach (var name in new[] { "Heroes", "Shop" })
        {
            var tab = UiFactory.Button(bar, name, name, Color.White);
            var item = tab.SceneObject.AddComponent<UITabItem>();
            item.button = tab;
            item.onClick = _ => pressed.Add(name);
            Target(tab.GetComponent<RectTransform>()!, "Tab" + name);
        }
        // The bar is activated once its tabs and targets exist, and a frame passes before the
        // event is sent, so the handler has had its start.
        bar.SceneObject.SetActive(true);
        _ui.Frame();

        MessageBus.Current.Send("TabShop");

        // The press is seen through the item's onClick, and the absence of "Heroes" shows that the
        // event reached one tab alone.
        Assert.Equal(["Shop"], pressed);
    }

    /// <summary>
    /// Rows are 50 high, so row 10 starts at 500. The expected numbers fit a visible height of 400
    /// that puts the row's top at the middle: 500 - 200 = 300. Row 19 starts at 950 and would give
    /// 750, but the content ends at 1000 - 400 = 600.
    /// </summary>
    [Theory]
    [InlineData("Row 10", 300)]
    [InlineData("Row 19", 600)]
    public void A_scroll_target_s_event_scrolls_it_into_view_clamped_at_the_content_s_end(string row, float position)
    {
        var view = UiFactory.ScrollView(_ui.Canvas, "List", vertical: true);
        view.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 416));
        view.content!.sizeDelta = new Vector2(0, 1000);
        view.SceneObject.SetActive(false);
        var handler = view.SceneObject.AddComponent<NavigationScrollHandler>();
        (handler.scrollRect, handler.contentContainer) = (view, view.content);
        for (var i = 0; i < 20; i++)
        {
            var entry = UiFactory.Element(view.content, "Row " + i);
            UiKitLayout.Strip(entry, i * 50, 50);
            Target(entry, "Row " + i);
        }
        view.SceneObject.SetActive(true);
        _ui.Frame();

        MessageBus.Current.Send(row);
        _ui.Seconds(0.6f);

        Assert.Equal(new Vector2(0, position), view.content.anchoredPosition);
    }
}
