using Engine;
using Game.Tests.GameCore;
using kolra.meta.progress;
using kolra.userdata.currencies;
using Showcases;
using Showcases.UiKit;

namespace Game.Tests.Showcases;

public sealed class MetaShowcaseTests
{
    [Fact]
    public void The_meta_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        // The online time counts on the wall clock, which here follows the engine's.
        host.World.Clock.Wall = new EngineWallClock(host.World.Clock, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        var showcase = new MetaShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 900);

        // The quest gave 100 gold and the online gift the gold of the shipped first step's drawn reward; the gems cost 50.
        var gift = UserOnlineReward.Ins.Rewards[0].Reward!.currencies.Single();
        Assert.Equal(gift.amount.min, gift.amount.max);
        var gold = MetaShowcase.kStartGold + 100 + gift.amount.min - 50;
        Assert.Equal(gold, UserCurrency.Get(showcase.Scene.gold.currencyId.id)!.Value);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), showcase.Scene.gold.valueText!.text);
        Assert.True(showcase.Scene.questBadge.SceneObject.ActiveSelf);
    }
}
