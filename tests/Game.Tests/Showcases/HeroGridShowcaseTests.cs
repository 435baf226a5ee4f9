/*
 * Plays the hero grid showcase from the lobby and checks the sort it leaves behind.
 */
using game.core;
using game.heroes.cards;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroGridShowcaseTests
{
    [Fact]
    public void The_hero_grid_showcase_runs_from_the_lobby_and_leaves_every_card_listed_by_rarity()
    {
        var showcase = new HeroGridShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            Assert.Equal(HeroSortOption.Rarity, GameGlobals.HeroListSort);
            // Comparing counts catches a filter that still hides cards, but not a wrong order.
            Assert.Equal(Hero.GetAllHeroes().Count, showcase.View.Grid.ShownHeroes.Count);
        });
    }
}
