/*
 * Feeds streamed bytes straight into copies of a mob and a hero and checks the fields that result,
 * with no server involved. The search test needs no scene objects: it takes a find state through
 * four tries and counts its filters. xUnit builds the class anew for each test case, so no two
 * cases share a host.
 */
using Engine;
using game.battle.heroes;
using game.battle.modes.pvp;
using game.network.client;
using game.network.packages;
using game.units;
using game.units.heroes;
using kolra.userdata.stats;

namespace Game.Tests.Network;

public sealed class NetworkSyncTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// From 2.0, a gap of 0.5 is jumped to 2.5, a gap of 0.2 is halved to 2.1 by the 0.1 s step,
    /// and a gap of 0.05 is left alone.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 2.5f, 2.5f)]
    [InlineData(2.0f, 2.2f, 2.1f)]
    [InlineData(2.0f, 2.05f, 2.0f)]
    [InlineData(2.0f, null, 2.0f)]
    public void A_copy_jumps_beyond_the_jump_gap_halves_a_middle_gap_at_a_tenth_of_a_second_and_leaves_a_small_one_or_one_never_streamed(float at, float? synced, float expected)
    {
        var road = new SceneObject("road").AddComponent<Spline>();
        road.SetControlPoints([System.Numerics.Vector3.Zero, new System.Numerics.Vector3(10, 0, 0)]);
        var mob = new SceneObject("mob").AddComponent<MobController>();
        mob.StartOnSpline(road, at);
        mob.active = true;
        var sync = mob.AddComponent<MobNetworkSync>();
        if (synced is { } position)
        {
            sync.ReadState(new PayloadWriter(8).Float(position).Float(1.5f).Bytes);
        }

        sync.Smooth(0.1f);

        Assert.Equal(expected, mob.Distance, 3);
        if (synced is not null)
        {
            // The speed is taken over even in the 0.05 row, where the position stays put.
            Assert.Equal(1.5f, mob.GetComponent<SplineFollower>()!.speed);
        }
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 7)]
    public void A_hero_streams_star_slot_and_mana_only_when_it_uses_mana(bool usesMana, int length)
    {
        var hero = new SceneObject("hero").AddComponent<HeroController>();
        // The fraction shows that mana is cut to a whole number, not rounded: 41.9 arrives as 41.
        hero.data = new HeroData { star = 3, mana = 41.9f };
        hero.usesMana = usesMana;

        var state = HeroNetworkSync.WriteState(hero);

        Assert.Equal(length, state.Length);
        var copy = new SceneObject("copy").AddComponent<HeroController>();
        copy.data = new HeroData { star = 1 };
        copy.usesMana = usesMana;
        HeroNetworkSync.ReadState(copy, state);
        Assert.Equal((3, usesMana ? 41f : 0f, (object?)null), (copy.data.star, copy.data.mana, (object?)copy.slot));
    }

    [Fact]
    public void The_search_tries_filter_1_then_1_and_2_twice_then_all_three()
    {
        var state = new PVPFindOpponentState();
        state.BeginSearch();
        var filters = ClientNetwork.BuildPvpFilters(UserStatIds.RankScore.AsInt, UserStatIds.PvpStreak.AsInt, []).filters;
        var tried = new List<int>();
        for (var timeout = 0; timeout < 4; timeout++)
        {
            if (timeout > 0)
            {
                state.Widen();
            }
            // Counts the current filter plus the pending ones: the first and third time-outs add
            // one, the second adds none.
            tried.Add(1 + state.PendingFilters.Count);
            Assert.Equal(filters[0], state.CurrentFilter);
        }

        Assert.Equal([1, 2, 2, 3], tried);
    }
}
