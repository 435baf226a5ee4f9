/*
 * Plays the sign-in showcase on a local backend and checks that it ends under maintenance without
 * the game asking to quit.
 */
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Services;
using Showcases;
using Showcases.Boot;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class BackendSignInShowcaseTests
{
    [Fact]
    public void The_backend_sign_in_showcase_stops_behind_one_maintenance_alert_against_the_local_backend()
    {
        using var backend = new LocalBackend(refreshTokens: false);
        try
        {
            var driver = ShowcaseDriver.Load(backend.Host.World, new BackendSignInShowcase());
            backend.Host.StepUntil(() => driver.Finished, 3000, "the end of the showcase");

            Assert.Null(driver.Failure);
            Assert.True(backend.Services.Backend.Options.UnderMaintenance);
            Assert.False(backend.Host.World.QuitRequested);
        }
        finally
        {
            // The language setting is shared static state, so it is reset even when an assertion
            // fails, to keep it from later tests.
            Localization.Reset();
        }
    }
}
