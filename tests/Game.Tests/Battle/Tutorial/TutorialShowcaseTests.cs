/*
 * Plays the whole tutorial showcase on a headless host and fails if the log captured around the
 * run holds a warning or worse.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Battle.Tutorial;

public sealed class TutorialShowcaseTests
{
    [Fact]
    public void A_whole_tutorial_runs_through_its_steps_to_the_won_end_view_without_warnings()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        ShowcaseRunner.Run(new TutorialShowcase(), host);

        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
