/*
 * The tests put up the boot screen on a headless host and send it status and progress messages by
 * hand, with no loader running. Screen has to be called before a message is sent, because it
 * builds the nodes and runs the frame that starts them. Record then steps the host and keeps only
 * the changes of the label, so the dots can be compared as a sequence whatever the length of a
 * tick.
 */
using Engine;
using Engine.UI;
using game.boot;
using kolra.boot;

namespace Game.Tests.Boot;

/// <summary>The boot screen's status line and progress bar on the loader's messages.</summary>
public sealed class BootStatusTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_status_cycles_zero_to_three_dots_one_per_tick_and_an_empty_status_stays_still()
    {
        var (status, _) = Screen();
        var shown = new List<string>();

        EventMessage.SendEvent(BootLoader.kDefaultStatusEvent, "Loading");
        // The frames must cover at least four ticks, since the five texts compared below include
        // the return to no dots.
        Record(shown, status, 150);
        EventMessage.SendEvent(BootLoader.kDefaultStatusEvent, "");
        var emptyShown = new List<string>();
        Record(emptyShown, status, 60);

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], shown.Take(5));
        Assert.Equal([""], emptyShown);
        Assert.True(status.statusText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_status_of_the_term_marker_is_shown_translated_and_only_messages_of_the_node_s_name_reach_it()
    {
        var (status, progress) = Screen();
        Localization.SetLanguage("en");

        // Here the term is sent as the message's name, which is not the status event, so the label
        // must stay empty.
        EventMessage.SendEvent(BootStep.kTermMarker + "TXT_BOOT_SIGN_IN");
        Assert.Equal("", status.statusText!.text);
        EventMessage.SendEvent(BootLoader.kDefaultStatusEvent, BootStep.kTermMarker + "TXT_BOOT_SIGN_IN");
        ProgressMessage.SendEvent(BootLoader.kDefaultProgressEvent, 0.25f, "ignored text");

        Assert.Equal("Signing in", status.statusText.text);
        Assert.Equal(0.25f, progress.progressor!.Value);
        Assert.True(progress.progressor.SceneObject.ActiveSelf);
    }

    /// <summary>The boot screen, started.</summary>
    private (BootStatusNode Status, BootProgressNode Progress) Screen()
    {
        var nodes = BootScreen.Build();
        _host.Step();
        return nodes;
    }

    /// <summary>Each change of the label over the frames.</summary>
    private void Record(List<string> shown, BootStatusNode status, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Read before the frame runs, so the first entry is the text as the message left it.
            var text = status.statusText!.text;
            // Only the last entry is compared, so "Loading" is recorded again when it comes back
            // after "Loading...".
            if (shown.Count == 0 || shown[^1] != text)
            {
                shown.Add(text);
            }
            _host.Step();
        }
    }
}
