using Engine.Platform;
using Engine.UI;
using game.boot;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using Showcases;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class PopupsShowcaseTests
{
    [Fact]
    public void The_common_popups_showcase_plays_to_its_end_against_local_services_it_stops_and_starts()
    {
        using var backend = new LocalBackend();
        var services = backend.Services;
        GlobalConfig.Ins!.connectionCheckURL = services.BackendUrl.AbsoluteUri + UpdateServerNames.kProbePath;
        LocalServiceSwitch.Handler = serving => Task.Run(() => serving ? services.StartServingAsync() : services.StopServingAsync());
        try
        {
            var driver = ShowcaseDriver.Load(backend.Host.World, new PopupsShowcase());
            backend.Host.StepUntil(() => driver.Finished, 20000, "the end of the showcase");

            Assert.Null(driver.Failure);
            Assert.True(services.Serving);
        }
        finally
        {
            Localization.Reset();
        }
    }
}
