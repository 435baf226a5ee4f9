/*
 * Checks how UICollectTrophyListener holds back a progress bar until flying trophies arrive. Open
 * builds the bar with the listener on it and, on demand, a CollectStatHandler whose OnAnimDone the
 * tests call by hand in place of a real flight. The stat is then changed with Set, and the bar's
 * target shows whether the change was passed on or is waiting. Requests to open the trophy road
 * are counted from the message bus, which the constructor subscribes to.
 */
using Engine.UI;
using game.lobby.view;
using Game.Tests.Progress;
using kolra.data;
using kolra.meta.progress.roads;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.userdata.stats;
using static Game.Tests.Progress.RoadFixture;

namespace Game.Tests.Lobby;

/// <summary>
/// The trophy road listener over the level road's compact bar, with the experience counter standing for the trophies
/// (its road, 12, has one step at 50).
/// </summary>
public sealed class CollectTrophyListenerTests : IDisposable
{
    private readonly RoadFixture _fixture = new([0]);
    private int _opened;

    public CollectTrophyListenerTests() => MessageBus.Current.Listen(UICollectTrophyListener.kOpenTrophyRoadEvent, () => _opened++);

    public void Dispose() => _fixture.Dispose();

    private (UIUserProgressor Bar, UICollectTrophyListener Listener, CollectStatHandler? Collect) Open(bool withCollect)
    {
        UICollectTrophyListener? listener = null;
        CollectStatHandler? collect = null;
        // The components are attached inside the callback, so the locals are filled by the time
        // Bar returns; the listener! below depends on that.
        var bar = _fixture.Bar(1, 20, bar =>
        {
            listener = bar.SceneObject.AddComponent<UICollectTrophyListener>();
            listener.userProgressor = bar;
            if (withCollect)
            {
                collect = bar.SceneObject.AddComponent<CollectStatHandler>();
                collect.statId = new UserStatId(Exp);
                listener.trophyCollect = collect;
            }
        });
        // The bar gets a second to settle at its starting value of 20, the baseline that later
        // targets are compared with.
        _fixture.Ui.Seconds(1);
        return (bar, listener!, collect);
    }

    [Fact]
    public void Without_a_trophy_flight_the_bar_follows_the_stat_itself()
    {
        var (bar, _, _) = Open(withCollect: false);

        Set(Exp, 40);

        Assert.True(bar.autoUpdate);
        Assert.Equal(40, bar.progressor!.Target);
    }

    [Fact]
    public void With_a_trophy_flight_the_bar_waits_for_the_first_trophy_to_arrive()
    {
        var (bar, _, collect) = Open(withCollect: true);

        Set(Exp, 40);
        Assert.False(bar.autoUpdate);
        Assert.Equal(20, bar.progressor!.Target);

        // A share of 0.2 is a flight still under way, so the first arrival is enough to release
        // the new value.
        collect!.OnAnimDone(1, 0.2f);

        Assert.Equal(40, bar.progressor.Target);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_flight_s_end_asks_for_the_trophy_road_only_while_one_of_its_rewards_can_be_claimed(bool claimable, int opened)
    {
        var (_, _, collect) = Open(withCollect: true);
        if (claimable)
        {
            // Unlocking the road's first step makes its reward claimable. Without it the same
            // finished flight must publish nothing.
            UserProgress.Ins.UnlockProgress(Exp, StatProgressAsset.Ins!.FindGroup(Exp)!.progresses[0]);
        }

        collect!.OnAnimDone(3, 1);

        Assert.Equal(opened, _opened);
    }

    /// <summary>
    /// The bar starts at 20. A rise to 40 is held at 20 for the flight, while a drop to 10 has no
    /// flight to wait for and shows at once.
    /// </summary>
    [Theory]
    [InlineData(40, 20)]
    [InlineData(10, 10)]
    public void Enabled_again_the_bar_updates_unless_the_trophies_rose_and_wait_for_their_flight(int trophies, int target)
    {
        var (bar, listener, _) = Open(withCollect: true);
        // The listener is off while the stat changes, so the comparison has to happen when it is
        // enabled again.
        listener.SceneObject.SetActive(false);
        Set(Exp, trophies);

        listener.SceneObject.SetActive(true);

        Assert.Equal(target, bar.progressor!.Target);
    }
}
