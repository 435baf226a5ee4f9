/*
 * Checks the broadcast ticker by sampling its lines frame by frame. The constructor builds a
 * drawer on the driver's canvas and tests feed it through the static BroadcastDrawer.Enqueue.
 * Watch then turns the changing Lines into timed records of appearance and removal, which Shown
 * and Gone look up by text, so Watch has to run before either is asked.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using game.lobby.view;

namespace Game.Tests.Lobby;

/// <summary>The broadcast ticker: queued messages, at most two lines, their timing, their crossings and the closing.</summary>
public sealed class BroadcastDrawerTests : IDisposable
{
    private const float Speed = 500;

    private readonly UiDriver _ui = new();
    private readonly BroadcastDrawer _drawer;
    private readonly List<(string Content, float Time)> _shown = [];
    private readonly List<(string Content, float Time)> _gone = [];
    /// <summary>
    /// HashSet.Add returns false for a node it already holds, so Watch records a node once; a node
    /// reused for another message would not be recorded again.
    /// </summary>
    private readonly HashSet<BroadcastMessageNode> _seen = [];

    public BroadcastDrawerTests()
    {
        _drawer = BroadcastDrawerLook.Build(_ui.Canvas);
        _drawer.messageNodeTemplate!.speed = Speed;
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private static BoardcastMessage Message(string content, int count = 1) => new() { content = content, count = count };

    /// <summary>Runs frames for the seconds, noting when each line appears and disappears.</summary>
    private void Watch(float seconds)
    {
        // Sixty frames count as one second and a fraction rounds up, so 2.1 seconds run 126 frames
        // and 16 seconds run 960.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            // Copied because the coming frame changes Lines; comparing the copy with the new state
            // is what reveals the lines that have gone.
            var before = _drawer.Lines.ToList();
            _ui.Frame();
            foreach (var line in _drawer.Lines.Where(_seen.Add))
            {
                _shown.Add((line.messageText!.text, Time.Now));
            }
            foreach (var line in before.Except(_drawer.Lines))
            {
                _gone.Add((line.messageText!.text, Time.Now));
            }
        }
    }

    /// <summary>
    /// Single throws when the text was shown twice or not at all, so the look-up itself also
    /// asserts exactly one appearance.
    /// </summary>
    private float Shown(string content) => _shown.Single(entry => entry.Content == content).Time;

    private float Gone(string content) => _gone.Single(entry => entry.Content == content).Time;

    [Fact]
    public void Three_messages_start_at_once_two_seconds_later_and_one_second_after_the_first_line_has_hidden_then_the_drawer_closes()
    {
        var start = Time.Now;
        BroadcastDrawer.Enqueue([Message("first"), Message("second"), Message("third")]);
        Watch(16);

        Assert.Equal(["first", "second", "third"], _shown.Select(entry => entry.Content));
        Assert.InRange(Shown("first") - start, 0, 0.05f);
        Assert.InRange(Shown("second") - Shown("first"), 1.95f, 2.05f);
        // Two lines are the limit, so the third message is timed from the removal of the first
        // line, not from the start of the second.
        Assert.InRange(Shown("third") - Gone("first"), 0.95f, 1.05f);
        Assert.Empty(_drawer.Lines);
        Assert.False(_drawer.Drawer.IsOpen);
    }

    [Fact]
    public void A_message_with_count_three_crosses_three_times_each_from_x_zero_and_a_count_of_zero_crosses_once()
    {
        var passStarts = new List<float>();
        BroadcastDrawer.Enqueue([Message("thrice", 3)]);
        var line = _drawer.Lines.Single();
        var text = line.messageText!.RectTransform;
        var last = float.NegativeInfinity;
        while (_drawer.Lines.Count > 0 && passStarts.Count < 10)
        {
            var x = text.anchoredPosition.X;
            // Within a crossing x does not rise, so a rise marks the next crossing. The first
            // sample counts because any x is greater than negative infinity; the limit of ten
            // starts ends the loop if the crossings go on.
            if (x > last || passStarts.Count == 0 && x == 0)
            {
                passStarts.Add(x);
            }
            last = x;
            _ui.Frame();
        }

        Assert.Equal([0f, 0f, 0f], passStarts);
        Assert.Equal(0, line.coun);
        Assert.Equal(line.canvasWidth + line.messageText.PreferredWidth, line.distance);

        line = _drawer.messageNodeTemplate!;
        line.ShowMessage(Message("once", 0));
        Assert.Equal(0, line.coun);
    }

    [Fact]
    public void A_message_raised_again_while_it_waits_is_shown_once()
    {
        // The same object is queued twice, so the test covers a repeated instance, not two
        // messages that merely share their text.
        var waiting = Message("waiting");
        BroadcastDrawer.Enqueue([Message("a"), Message("b"), waiting]);
        BroadcastDrawer.Enqueue([waiting]);
        // Read before any frame runs: the count of 1 means that a and b have already left the
        // queue, although b's line would appear only two seconds later.
        var queued = BroadcastDrawer.Waiting.Count;
        Watch(16);

        Assert.Equal(1, queued);
        Assert.Single(_shown, entry => entry.Content == "waiting");
    }

    [Fact]
    public void A_line_that_finds_two_lines_on_screen_puts_its_message_back_at_the_front_and_it_shows_once_later()
    {
        BroadcastDrawer.Enqueue([Message("a", 2), Message("b", 2)]);
        // Just past the two-second gap, so the lines of both a and b are on screen, with two
        // crossings each to keep them there.
        Watch(2.1f);
        _drawer.Drawer.Close(instant: true);
        var reopened = Time.Now;
        BroadcastDrawer.Enqueue([Message("late")]);
        // Zero shows that the late message was taken off the queue at once, yet its line appears
        // only about two seconds after the reopening.
        var waitingAtOnce = BroadcastDrawer.Waiting.Count;
        Watch(16);

        Assert.Equal(0, waitingAtOnce);
        Assert.Equal(["a", "b", "late"], _shown.Select(entry => entry.Content));
        Assert.InRange(Shown("late") - reopened, 1.95f, 2.1f);
    }

    [Fact]
    public void An_empty_list_opens_nothing_and_without_a_drawer_the_queue_is_dropped_with_a_warning()
    {
        BroadcastDrawer.Enqueue([]);
        var openAfterEmpty = _drawer.Drawer.IsOpen;
        World.Destroy(_drawer.SceneObject);
        _ui.Frame();
        // Capturing starts after the drawer is destroyed, so only a warning from the following
        // Enqueue can satisfy the last assertion.
        using var log = Log.Capture();

        BroadcastDrawer.Enqueue([Message("lost")]);

        Assert.False(openAfterEmpty);
        Assert.Empty(BroadcastDrawer.Waiting);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("broadcast", StringComparison.Ordinal));
    }
}
