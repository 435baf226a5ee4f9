/*
 * Shows JournalPopup instances under different queue policies and reads back what happened from a
 * shared journal. Each popup writes its label and the hook's name to the list the test passes in,
 * so the order of entries is the order of hooks across popups. PopupManager supplies the other
 * half: which queued popup is on screen and how many wait behind it. Registration in the
 * constructor comes first, since popups are created by name. The last test leaves popups aside and
 * checks the analytics event of a view.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Boot;
using kolra.tracking;
using kolra.ui.popups;

namespace Game.Tests.Framework.Ui;

/// <summary>Popups shown by name through the kit's queue policies, their hooks, and views reported to analytics.</summary>
public sealed class PopupKitTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly List<string> _journal = [];

    public PopupKitTests() => JournalPopup.Register();

    public void Dispose() => _ui.Dispose();

    private PopupManager Popups => _ui.Ui.Popups;

    /// <summary>
    /// The leading space and the exact ending keep "a show" but leave out "a shown", so each popup
    /// counts once, when it starts to show.
    /// </summary>
    private List<string> Shows() => _journal.Where(static e => e.EndsWith(" show", StringComparison.Ordinal)).ToList();

    /// <summary>Hides the queued popup on screen, then lets the next one come in.</summary>
    private void HideCurrent()
    {
        // Needs a queued popup on screen, as CurrentQueued is null otherwise. The half second
        // covers both this popup's hide and the next one's show.
        Popups.CurrentQueued!.Hide();
        _ui.Seconds(0.5f);
    }

    [Theory]
    [InlineData(PopupShowMethod.QUEUE, false)]
    [InlineData(PopupShowMethod.NO_QUEUE, true)]
    public void One_name_shown_twice_makes_two_instances_one_after_the_other_or_both_at_once(PopupShowMethod method, bool bothAtOnce)
    {
        var first = JournalPopup.Show(_journal, "a", method);
        var second = JournalPopup.Show(_journal, "b", method);
        _ui.Seconds(0.5f);

        Assert.NotSame(first, second);
        Assert.True(first.Popup.IsVisible);
        // With QUEUE the second waits its turn; with NO_QUEUE it is already visible beside the
        // first.
        Assert.Equal(bothAtOnce, second.Popup.IsVisible);

        first.Hide();
        _ui.Seconds(0.5f);
        Assert.False(first.IsAlive());
        Assert.True(second.Popup.IsVisible);
    }

    [Fact]
    public void A_queue_empty_request_lets_the_waiting_popups_and_those_queued_meanwhile_go_first()
    {
        JournalPopup.Show(_journal, "a");
        JournalPopup.Show(_journal, "b");
        JournalPopup.Show(_journal, "c");
        var last = JournalPopup.Show(_journal, "last", PopupShowMethod.QUEUE_EMPTY);
        // Only b and c count as waiting: a is on screen and the queue-empty request is held
        // outside the queue for now.
        Assert.Equal(2, Popups.QueueCount);
        HideCurrent();
        // Queued after the request for "last", yet expected before it, because the queue has not
        // run empty yet.
        JournalPopup.Show(_journal, "d");

        // Hides b, c and d in turn until "last" is on screen. The null check ends the loop if the
        // queue runs out without it, and the asserts below then fail.
        while (Popups.CurrentQueued is not null && Popups.CurrentQueued != last.Popup)
        {
            HideCurrent();
        }

        Assert.Equal(["a show", "b show", "c show", "d show", "last show"], Shows());
        Assert.True(last.Popup.IsVisible);
    }

    [Fact]
    public void A_queue_empty_request_with_none_waiting_is_queued_at_once_behind_the_popup_on_screen()
    {
        JournalPopup.Show(_journal, "a");
        _ui.Seconds(0.5f);
        var later = JournalPopup.Show(_journal, "later", PopupShowMethod.QUEUE_EMPTY);

        // A popup on screen does not count as waiting, so the request goes straight into the queue
        // and the count becomes 1.
        Assert.Equal(1, Popups.QueueCount);
        Assert.False(later.Popup.IsVisible);
        HideCurrent();
        Assert.True(later.Popup.IsVisible);
    }

    [Fact]
    public void The_hooks_follow_the_show_and_hide_with_the_parameters_read_first_and_on_hide_run_once()
    {
        var popup = JournalPopup.Show(_journal, "a", PopupShowMethod.NO_QUEUE);
        var hides = 0;
        popup.onHide += () => hides++;
        _ui.Seconds(0.5f);
        popup.Hide();
        // The second call comes while the first hide is still running and must add neither a "will
        // hide" entry nor another onHide.
        popup.Hide();
        _ui.Seconds(1);

        Assert.Equal(["a params", "a show", "a shown", "a will hide", "a hidden"], _journal);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void Hiding_a_popup_that_waits_in_the_queue_only_takes_it_out_and_the_next_one_comes_after_the_current()
    {
        var current = JournalPopup.Show(_journal, "a");
        var withdrawn = JournalPopup.Show(_journal, "b");
        JournalPopup.Show(_journal, "c");
        _ui.Seconds(0.5f);

        // The popup has not been shown, so it leaves the queue (2 waiting become 1) and is
        // destroyed without running its hide hook.
        withdrawn.Hide();
        Assert.Equal(1, Popups.QueueCount);
        current.Hide();
        _ui.Seconds(0.5f);

        Assert.Equal(["a show", "c show"], Shows());
        Assert.DoesNotContain("b will hide", _journal);
        Assert.False(withdrawn.IsAlive());
    }

    [Fact]
    public void A_popup_hides_without_an_on_hide_set()
    {
        // onHide is left null here, so the hide must finish without a subscriber.
        var popup = JournalPopup.Show(_journal, "a", PopupShowMethod.NO_QUEUE);
        _ui.Seconds(0.5f);
        popup.Hide();
        _ui.Seconds(0.5f);

        Assert.Equal("a hidden", _journal[^1]);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void An_unknown_name_raises_an_error_naming_it_and_shows_nothing()
    {
        var error = Assert.Throws<NullReferenceException>(() => BasePopup.ShowWithParams("test/none", "x"));

        Assert.Contains("\"test/none\"", error.Message);
        // Runs a frame before looking, so a popup that was put off to the next update would be
        // caught too.
        _ui.Frame();
        Assert.Empty(Popups.Visible);
        Assert.Equal(0, Popups.QueueCount);
    }

    [Fact]
    public void The_info_popup_shows_its_text_at_once_past_a_busy_queue()
    {
        JournalPopup.Show(_journal, "a");
        JournalPopup.Show(_journal, "b");
        _ui.Seconds(0.5f);

        var info = InfoPopup.Show("Saved!");
        _ui.Seconds(0.5f);

        Assert.True(info.Popup.IsVisible);
        Assert.Equal("Saved!", info.infoText!.text);
        // Popup b is still the only one waiting, so the info popup neither joined the queue nor
        // moved it on.
        Assert.Equal(1, Popups.QueueCount);
        // Checks the text that was really drawn, not just the label's value.
        Assert.Contains("Saved!", _ui.Ui.DrawList.Texts);
    }

    [Fact]
    public void A_view_reports_one_analytics_event_with_its_name_each_time_it_starts_to_show_and_none_on_hide()
    {
        var vendor = RecordingTracking.Attach();
        var view = UiFactory.Element(_ui.Canvas, "Screen").SceneObject.AddComponent<UiView>();
        // The name is set before TrackedView is added and before the view shows, as it is sent as
        // the event's parameter.
        view.viewName = "LobbyView";
        view.SceneObject.AddComponent<TrackedView>();
        // Starts the view hidden, so the Show that follows is a real change of state and gives an
        // event.
        view.Hide(instant: true);

        view.Show();
        _ui.Seconds(0.5f);
        Assert.Equal([TrackingConstants.kEnterView], vendor.Events);
        Assert.Equal([new KeyValuePair<string, object?>(TrackingManager.kViewNameKey, "LobbyView")], vendor.Parameters[0]);

        view.Hide();
        _ui.Seconds(0.5f);
        Assert.Single(vendor.Events);
        view.Show();
        // No time passes after this second Show, so the event must be sent when showing starts,
        // not when it ends.
        Assert.Equal(2, vendor.Events.Count);
    }

    /// <summary>
    /// Adds nothing to BaseView, so the reporting under test comes from the base class alone.
    /// </summary>
    private sealed class TrackedView : BaseView
    {
    }
}
