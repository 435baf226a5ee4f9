/*
 * Passes when the periodic quests showcase ends from the lobby without a recorded failure.
 */
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class PeriodicQuestsShowcaseTests
{
    [Fact]
    public void Periodic_quests_showcase_claims_the_sign_in_quest_and_lights_the_first_chest() =>
        LobbyShowcaseRun.ToEnd(new PeriodicQuestsShowcase());
}
