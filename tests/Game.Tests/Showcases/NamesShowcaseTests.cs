/*
 * Plays the names showcase from the lobby and checks that the typed name became the user's stored
 * name.
 */
using kolra.userdata.stats;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class NamesShowcaseTests
{
    [Fact]
    public void The_names_showcase_skips_the_tutorial_and_names_the_new_guest_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new NamesShowcase(), afterwards: static () => Assert.Equal(NamesShowcase.kTypedName, UserStatIds.UserName));
}
