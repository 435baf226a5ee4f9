/*
 * Plays the hero model showcase from the lobby and checks the state it leaves.
 */
using game.core;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroModelShowcaseTests
{
    [Fact]
    public void The_hero_model_showcase_runs_in_a_card_detail_from_the_lobby()
    {
        var showcase = new HeroModelShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            // The range tolerates a few updates' difference in frame timing.
            Assert.InRange(showcase.SummonUpdates, 59, 62);
            Assert.True(GameGlobals.HeroModelRotatable);
        });
    }
}
