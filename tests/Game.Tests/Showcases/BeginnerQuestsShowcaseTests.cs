using Engine;
using Showcases;
using Showcases.Quests;

namespace Game.Tests.Showcases;

public sealed class BeginnerQuestsShowcaseTests
{
    [Fact]
    public void The_beginner_quests_showcase_claims_the_first_step_and_brings_the_panel_back_with_the_second()
    {
        using var host = new HeadlessHost();

        ShowcaseRunner.Run(new BeginnerQuestsShowcase(), host, maxFrames: 3000);

        Assert.NotNull(global::kolra.meta.quests.UserQuest.Ins.Find(100202));
    }
}
