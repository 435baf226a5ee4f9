/*
 * Plays the hero detail showcase from the lobby, then checks that the detail view holds the
 * showcase's card.
 */
using game.heroes.cards;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroDetailShowcaseTests
{
    [Fact]
    public void The_hero_detail_showcase_runs_from_the_lobby_to_its_end()
    {
        var showcase = new HeroDetailShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            Assert.Equal(showcase.Card, CardDetailView.hero);
            // Contains lets the label carry more than the skill's name.
            Assert.Contains(showcase.Card.Config!.skillInfo1.skillName, showcase.View.skill1!.nameTxt!.text);
        });
    }
}
