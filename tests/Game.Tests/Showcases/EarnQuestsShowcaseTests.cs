using Engine.Platform;
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EarnQuestsShowcaseTests
{
    [Fact]
    public void Earn_quests_showcase_collects_the_first_group_and_ends_in_the_box_result()
    {
        var showcase = new EarnQuestsShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending,
            backend => LocalServiceSwitch.QuestGoalHandler = (userId, goal, amount) => backend.Services.Backend.Quests.Count(userId, goal, amount));
    }
}
