/*
 * Plays the tier tooltip showcase from the lobby, relying on its own steps for the checks.
 */
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class CgcTiersShowcaseTests
{
    [Fact]
    public void Cgc_tier_tooltip_opens_from_last_seasons_own_row_reached_from_the_lobby() =>
        LobbyShowcaseRun.ToEnd(new CgcTiersShowcase());
}
