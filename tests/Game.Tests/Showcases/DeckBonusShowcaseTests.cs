/*
 * Plays the deck bonus showcase through the lobby to the opponent search screen.
 */
using Showcases.Battle;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DeckBonusShowcaseTests
{
    [Fact]
    public void The_deck_bonus_shows_on_the_find_opponent_screen_reached_by_the_lobbys_pvp_button() =>
        LobbyShowcaseRun.ToEnd(new DeckBonusShowcase());
}
