using Engine;
using Game.Tests.GameCore;
using kolra.meta.quests;
using Showcases;
using Showcases.Quests;

namespace Game.Tests.Showcases;

public sealed class QuestStoreShowcaseTests
{
    [Fact]
    public void The_quest_store_showcase_counts_claims_and_renews_the_shipped_daily_group_without_warnings()
    {
        using var host = new HeadlessHost();
        host.World.Clock.Wall = new EngineWallClock(host.World.Clock, new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        using var log = Log.Capture();

        ShowcaseRunner.Run(new QuestStoreShowcase(), host, maxFrames: 600);

        Assert.DoesNotContain(log.Lines, static line => line.Level >= LogLevel.Warning);
        Assert.All(UserQuest.Ins.FindByGroup(QuestStoreShowcase.kDailyGroup), static quest => Assert.False(quest.claimed));
    }
}
