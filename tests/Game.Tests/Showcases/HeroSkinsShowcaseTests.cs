/*
 * Plays the skins showcase from the lobby, then checks that the skins page is open on the same
 * card the showcase chose.
 */
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroSkinsShowcaseTests
{
    [Fact]
    public void The_skins_page_showcase_runs_from_the_lobby_to_its_end()
    {
        var showcase = new HeroSkinsShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            Assert.True(showcase.View.SkinsShown);
            Assert.Equal(showcase.Card, showcase.View.skinsTab!.hero);
        });
    }
}
