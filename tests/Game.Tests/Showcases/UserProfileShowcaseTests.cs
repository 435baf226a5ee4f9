/*
 * Runs the user profile showcase through `BackendShowcaseRun`, which gets the showcase's `Pending`
 * as a delegate to read during the run.
 */
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class UserProfileShowcaseTests
{
    [Fact]
    public void Profile_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new UserProfileShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending);
    }
}
