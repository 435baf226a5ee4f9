/*
 * Exercises ScopedObserverHub, which passes a notification from a source to observers subscribed
 * under string scopes and to callbacks registered per key. xUnit builds a new instance of the
 * class per test, so a test starts with its own hub and an empty `_calls`. Observers and listeners
 * append their names to that one list, which is what makes the order between the two kinds
 * visible. An observer can also run an action while it is being told, so a test can change the hub
 * or throw in the middle of a walk.
 */
using kolra.util;

namespace Game.Tests.Framework;

public sealed class ScopedObserverHubTests
{
    private readonly ScopedObserverHub<Source> _hub = new();
    private readonly Source _source = new();
    private readonly List<string> _calls = new();

    internal sealed class Source : INotifySource
    {
    }

    private sealed class Observer(string name, List<string> calls, Action? onNotify = null) : IScopeObserver
    {
        public List<string[]> received = new();

        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
        {
            // A span cannot be kept in a list, so the scopes are copied to an array for the later
            // assertions.
            received.Add(scopes.ToArray());
            calls.Add(name);
            // Runs after the call is recorded, so an observer that throws or removes itself still
            // shows up in the list.
            onNotify?.Invoke();
        }
    }

    private Observer Make(string name, Action? onNotify = null) => new(name, _calls, onNotify);

    private void Listen(string key, string name) => _hub.AddListener(key, _ => _calls.Add(name));

    [Fact]
    public void An_observer_under_several_notified_scopes_is_told_once_with_the_full_scope_array()
    {
        var observer = Make("o");
        _hub.Subscribe(observer, "a");
        _hub.Subscribe(observer, "a", "b");

        _hub.Notify(_source, "a", "b", "a");

        Assert.Single(_hub.ObserversOf("a"));
        Assert.Equal(["o"], _calls);
        Assert.Equal(["a", "b", "a"], observer.received[0]);
    }

    [Fact]
    public void Listeners_run_once_per_occurrence_of_their_key_and_only_once_per_key_list()
    {
        Action<Source> callback = _ => _calls.Add("l");
        _hub.AddListener("k", callback);
        _hub.AddListener("k", callback);

        _hub.Notify(_source, "k", "x", "k");

        // Two occurrences of "k" times one registration give 2 calls; a kept duplicate would give
        // 4.
        Assert.Equal(["l", "l"], _calls);
        _hub.RemoveListener("k", callback);
        _hub.Notify(_source, "k");
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void A_notification_without_scopes_reaches_the_default_scope_only_and_passes_the_empty_array()
    {
        var byDefault = Make("default");
        _hub.Subscribe(byDefault);
        _hub.Subscribe(Make("other"), "other");
        Listen(ScopedObserverHub<Source>.kDefaultScope, "listener");

        _hub.Notify(_source);

        Assert.Equal(["default", "listener"], _calls);
        Assert.Empty(byDefault.received[0]);
    }

    [Fact]
    public void Observers_of_a_scope_run_in_list_order_before_its_listeners_and_insert_first_goes_to_the_front()
    {
        _hub.Subscribe(Make("first"), "s");
        _hub.Subscribe(Make("second"), "s");
        Listen("s", "listener");
        _hub.Subscribe(Make("front"), true, "s");

        _hub.Notify(_source, "s");

        Assert.Equal(["front", "first", "second", "listener"], _calls);
    }

    [Fact]
    public void An_observer_that_leaves_during_its_notification_does_not_disturb_the_walk_and_is_not_told_again()
    {
        Observer? leaving = null;
        // The lambda reads the variable only when it runs, by which time it holds the observer;
        // hence the null start value and the `!`.
        leaving = Make("leaving", () => _hub.RemoveObserver(leaving!));
        _hub.Subscribe(leaving, "a", "b");
        _hub.Subscribe(Make("after"), "a");
        _hub.Subscribe(Make("in b"), "b");

        _hub.Notify(_source, "a", "b");
        _hub.Notify(_source, "a");

        // The first notification gives "leaving", "after", "in b": the removal under "a" neither
        // skips "after" nor leaves the observer in "b". The second adds only "after".
        Assert.Equal(["leaving", "after", "in b", "after"], _calls);
    }

    [Fact]
    public void A_change_to_a_later_scope_during_the_notification_is_seen_when_that_scope_is_reached()
    {
        // "late" joins "b" while "a" is being walked, so the hub must read the observers of "b"
        // only on reaching it.
        _hub.Subscribe(Make("adds", () => _hub.Subscribe(Make("late"), "b")), "a");

        _hub.Notify(_source, "a", "b");

        Assert.Equal(["adds", "late"], _calls);
    }

    [Fact]
    public void A_failing_subscriber_ends_the_notification()
    {
        _hub.Subscribe(Make("boom", () => throw new InvalidOperationException()), "a");
        _hub.Subscribe(Make("never"), "a");

        Assert.Throws<InvalidOperationException>(() => _hub.Notify(_source, "a"));
        Assert.Equal(["boom"], _calls);
    }

    [Fact]
    public void Removing_an_observer_that_was_never_subscribed_changes_nothing()
    {
        _hub.Subscribe(Make("kept"), "a");
        _hub.RemoveObserver(Make("stranger"));

        Assert.Single(_hub.ObserversOf("a"));
        Assert.Throws<ArgumentNullException>(() => _hub.ListenersOf(null!));
    }
}
