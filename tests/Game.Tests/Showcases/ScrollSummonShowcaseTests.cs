/*
 * Plays the scroll summon showcase through `LobbyShowcaseRun.ToEnd`, with no preparation and no
 * later checks.
 */
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class ScrollSummonShowcaseTests
{
    [Fact]
    public void Scroll_summon_showcase_runs_from_the_lobby_to_its_end_against_the_local_services() =>
        LobbyShowcaseRun.ToEnd(new ScrollSummonShowcase());
}
