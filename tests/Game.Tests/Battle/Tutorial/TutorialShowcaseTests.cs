using Engine;

namespace Game.Tests.Battle.Tutorial;

public sealed class TutorialShowcaseTests
{
    [Fact]
    public void A_whole_tutorial_runs_through_its_steps_to_the_won_end_view()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new TutorialShowcase(), host);
    }
}
