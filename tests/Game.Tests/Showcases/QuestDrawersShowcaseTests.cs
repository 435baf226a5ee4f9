using Engine;
using Showcases;
using Showcases.Quests;

namespace Game.Tests.Showcases;

public sealed class QuestDrawersShowcaseTests
{
    [Fact]
    public void The_quest_drawers_showcase_slides_both_drawers_in_turn_without_warnings()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        ShowcaseRunner.Run(new QuestDrawersShowcase(), host, maxFrames: 1500);

        Assert.DoesNotContain(log.Lines, static line => line.Level >= LogLevel.Warning);
    }
}
