/*
 * Drives the recorded bot showcase directly on a local backend, with its own frame loop in place
 * of the lobby run.
 */
using Game.Tests.Services;
using Showcases;
using Showcases.Network;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RecordedBotShowcaseTests
{
    /// <summary>Plays the showcase's steps frame by frame, waiting out each service answer without moving game time.</summary>
    [Fact]
    public void Recorded_bot_showcase_runs_to_its_end_against_the_local_services()
    {
        using var backend = new LocalBackend();
        var showcase = new RecordedBotShowcase();
        var driver = ShowcaseDriver.Load(backend.Host.World, showcase);

        // The limit of 8000 frames ends a stuck showcase, which then fails the last assertion.
        for (var frame = 0; !driver.Finished && frame < 8000; frame++)
        {
            backend.Host.Step();
            // A missing or completed task is skipped, so the loop only waits on an answer still
            // due.
            if (showcase.Pending is { IsCompleted: false } pending)
            {
                backend.Host.Wait(pending);
            }
        }

        // Checked first so that a failure's full text is reported.
        Assert.True(driver.Failure is null, driver.Failure?.ToString());
        Assert.True(driver.Finished);
    }
}
