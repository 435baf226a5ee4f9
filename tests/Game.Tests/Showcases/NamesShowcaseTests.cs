using Engine;
using Engine.UI;
using kolra.userdata.stats;
using Showcases;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

public sealed class NamesShowcaseTests
{
    [Fact]
    public void The_names_showcase_names_the_player_and_lands_every_coin_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        try
        {
            ShowcaseRunner.Run(new NamesShowcase(), host, maxFrames: 2400);

            Assert.Equal(NamesShowcase.kTypedName, UserStatIds.UserName);
        }
        finally
        {
            Localization.Reset();
        }
    }
}
