using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class ChallengeShowcaseTests
{
    [Fact]
    public void Challenge_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new ChallengeShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending);
    }
}
