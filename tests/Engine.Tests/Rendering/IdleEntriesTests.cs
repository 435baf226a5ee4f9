namespace Engine.Tests.Rendering;

public sealed class IdleEntriesTests
{
    /// <summary>Runs frames, drawing the entries each frame names, and gives what each frame's end released.</summary>
    private static List<string[]> Run(IdleEntries<string> idle, params string[][] drawnPerFrame)
    {
        var released = new List<string[]>();
        foreach (var drawn in drawnPerFrame)
        {
            foreach (var key in drawn)
            {
                idle.Drawn(key);
            }
            released.Add([.. idle.EndFrame().Order()]);
        }
        return released;
    }

    [Fact]
    public void Entries_undrawn_for_the_whole_span_are_released_at_the_next_check_and_drawn_ones_stay()
    {
        var idle = new IdleEntries<string>(3);
        var released = Run(idle,
            ["kept", "once"], ["kept", "late"], ["kept"],
            ["kept"], ["kept"], ["kept"],
            ["kept"], ["kept"], ["kept"]);
        // Checks end frames 3, 6 and 9: "once" was last drawn 3 frames before the first, "late" only 2 (it goes at the second).
        Assert.Equal(["once"], released[2]);
        Assert.Equal(["late"], released[5]);
        Assert.All(released.Where((_, frame) => frame is not 2 and not 5), Assert.Empty);
    }

    [Fact]
    public void A_released_entry_drawn_again_is_tracked_again_and_a_cleared_one_is_not()
    {
        var idle = new IdleEntries<string>(2);
        Run(idle, ["back", "dropped"], []);
        var released = Run(idle, ["back"], [], [], []);
        Assert.Equal([[], ["back"], [], []], released);
        idle.Drawn("gone");
        idle.Clear();
        Assert.All(Run(idle, [], [], [], []), Assert.Empty);
    }

    [Theory]
    [InlineData(1, new[] { "boot", "closed" })]
    [InlineData(2, new[] { "boot" })]
    [InlineData(3, new string[0])]
    public void Asked_at_once_the_entries_undrawn_for_the_frames_go_and_the_current_frames_stay(int frames, string[] expected)
    {
        var idle = new IdleEntries<string>(100);
        Run(idle, ["boot", "closed", "shown"], ["closed", "shown"], ["shown"]);
        idle.Drawn("now");
        Assert.Equal(expected, idle.Undrawn(frames).Order());
        // What went is no longer tracked; what stayed still goes at the periodic check.
        var released = Run(idle, [.. Enumerable.Repeat(Array.Empty<string>(), 200)]).SelectMany(static keys => keys);
        Assert.Equal(["boot", "closed", "now", "shown"], expected.Concat(released).Order());
    }
}
