/*
 * Plays the beginner quest showcase and checks that the user's quests then include number 100202.
 */
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class BeginnerQuestsShowcaseTests
{
    [Fact]
    public void The_beginner_quests_showcase_claims_the_first_step_and_brings_the_panel_back_with_the_second()
    {
        LobbyShowcaseRun.ToEnd(new BeginnerQuestsShowcase(), static () =>
            Assert.NotNull(global::kolra.meta.quests.UserQuest.Ins.Find(100202)));
    }
}
