/*
 * Passes when the main quests showcase ends from the lobby without a recorded failure.
 */
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class MainQuestsShowcaseTests
{
    [Fact]
    public void Main_quests_showcase_shows_one_row_per_chain_with_unreached_steps_off() =>
        LobbyShowcaseRun.ToEnd(new MainQuestsShowcase());
}
