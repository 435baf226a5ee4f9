/*
 * Plays the login day, quest and point chest claims as one continuous showcase.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DailyRewardsShowcaseTests
{
    [Fact]
    public void The_first_login_day_the_sign_in_quest_and_its_first_point_chest_are_claimed_from_the_lobby() =>
        LobbyShowcaseRun.ToEnd(new DailyRewardsShowcase());
}
