/*
 * Plays the boot steps showcase to its end on a headless host, with the connection check pointed
 * at the local backend's probe address so that the backend there answers the pings.
 */
using Engine.UI;
using game.boot;
using Game.Tests.Services;
using kolra;
using Showcases;
using Showcases.Boot;

namespace Game.Tests.Boot;

[ServicesHost]
public sealed class BootStepsShowcaseTests
{
    [Fact]
    public void The_boot_steps_showcase_plays_to_its_end_on_the_headless_host()
    {
        using var backend = new LocalBackend();
        GlobalConfig.Ins!.connectionCheckURL = backend.Services.BackendUrl.AbsoluteUri + UpdateServerNames.kProbePath;
        try
        {
            var driver = ShowcaseDriver.Load(backend.Host.World, new BootStepsShowcase());
            backend.Host.StepUntil(() => driver.Finished, 3000, "the end of the showcase");

            // Reaching the end does not by itself say that all went well, so the driver's failure
            // is read too.
            Assert.Null(driver.Failure);
        }
        finally
        {
            Localization.Reset();
        }
    }
}
