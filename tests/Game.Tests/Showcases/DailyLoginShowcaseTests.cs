/*
 * Plays the login calendar showcase through the shared lobby runner, without extra end checks.
 */
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DailyLoginShowcaseTests
{
    [Fact]
    public void Daily_login_showcase_opens_the_calendar_over_the_lobby_and_claims_today_against_the_local_backend()
    {
        LobbyShowcaseRun.ToEnd(new DailyLoginShowcase());
    }
}
