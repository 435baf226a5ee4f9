/*
 * Plays the earn quest showcase, with quest progress counted directly on the backend through a
 * handler.
 */
using Engine;
using Engine.Platform;
using game.liveops.quests;
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EarnQuestsShowcaseTests
{
    [Fact]
    public void The_lobby_earn_quest_button_opens_the_popup_whose_first_box_ends_in_the_result()
    {
        var showcase = new EarnQuestsShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            // Reaching the last step is not enough: the showcase's pending task must also have
            // completed without a fault or cancellation.
            Assert.True(showcase.Pending!.IsCompletedSuccessfully);
            Assert.Single(World.FindAll<EarnQuestButton>(), static button => button.SceneObject.ActiveInHierarchy);
        }, prepare: static backend => LocalServiceSwitch.QuestGoalHandler =
            (userId, goal, amount) => backend.Services.Backend.Quests.Count(userId, goal, amount));
    }
}
