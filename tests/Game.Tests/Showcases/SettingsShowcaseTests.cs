using Engine.UI;
using Game.Tests.Boot;
using Showcases;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

public sealed class SettingsShowcaseTests
{
    [Fact]
    public void The_settings_showcase_plays_to_its_end()
    {
        using var device = new TestDevice();
        using var host = device.NewHost();
        try
        {
            var driver = ShowcaseDriver.Load(host.World, new SettingsShowcase());
            host.StepUntil(() => driver.Finished, 6000, "the end of the showcase");

            Assert.Null(driver.Failure);
        }
        finally
        {
            Localization.Reset();
        }
    }
}
