/*
 * Checks when the leaderboard page asks the backend for its board and when it keeps the one it
 * has. A cached load shows as an unchanged request count, and the shared mark
 * GameGlobals.WorldBossLeaderboardDirty overrides the cache. With remote data off, the page and
 * the end view must log an error instead of loading.
 */
using Engine;
using game.battle.modes.worldboss;
using game.core;
using kolra;
using kolra.boot;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The world boss leaderboard page and the end view's leaderboard: the page's 120 s cache, and both boards with remote data off.</summary>
[ServicesHost]
public sealed class WorldBossLeaderboardTests : IDisposable
{
    private readonly WorldBossScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Inactive objects are searched too, so the page is found while it is hidden.
    /// </summary>
    private WorldBossLeaderboard Page => _screens.Panel.SceneObject.Parent!.GetComponentInChildren<WorldBossLeaderboard>(true)!;

    private int Reads => _screens.Backend.Calls("world-boss/top");

    [Fact]
    public void The_page_loads_when_shown_and_reloads_within_120_s_only_when_marked_for_refresh()
    {
        _screens.Service.Documents.UpdatePlayer<LocalServices.Backend.State.WorldBossState>("rival", state => state.Score = 700);
        _screens.SetBoss(state => state.Score = 300);
        GameGlobals.WorldBossLeaderboardDirty = true;

        WorldBossLeaderboard.Show();
        _screens.StepUntil(() => Reads == 1 && Page.seasonRecords.Count == 2, "the first load");
        Assert.Equal((2, 300, false), (Page.myRank, Page.mySlot!.Record!.score, GameGlobals.WorldBossLeaderboardDirty));

        _screens.Seconds(100);
        _screens.Host.Wait(Page.GetLeaderboardAsync(true));
        Assert.Equal(1, Reads);
        // About 120 - 100 = 20 seconds of the cache are left; the range leaves room for the time
        // spent loading.
        Assert.InRange(Page.CheckTimeCache(WorldBossLeaderboard.kCacheSeconds), 1, 30);

        // The cache has not run out yet, so the second read is owed to the mark alone.
        GameGlobals.WorldBossLeaderboardDirty = true;
        _screens.Host.Wait(Page.GetLeaderboardAsync(true));
        Assert.Equal(2, Reads);

        // Counted from the second read, 121 s is past the limit, so the third read needs no mark.
        _screens.Seconds(121);
        Assert.Equal(0, Page.CheckTimeCache(WorldBossLeaderboard.kCacheSeconds));
        _screens.Host.Wait(Page.GetLeaderboardAsync(true));
        Assert.Equal(3, Reads);
    }

    [Fact]
    public void With_remote_data_off_both_boards_log_an_error_read_nothing_and_show_no_list()
    {
        // The profile is switched before either board is shown, as both are expected to refuse at
        // loading.
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        GameGlobals.WorldBossLeaderboardDirty = true;
        using var log = Log.Capture();

        WorldBossLeaderboard.Show();
        _screens.Seconds(1);
        var end = EndWorldBossView.Show(1, 100);
        _screens.Host.Wait(end.GetLeaderboardAsync(true));

        Assert.Equal(0, Reads);
        Assert.True(log.Contains(LogLevel.Error, WorldBossLeaderboard.kRemoteDataOffError));
        Assert.True(log.Contains(LogLevel.Error, EndWorldBossView.kRemoteDataOffError));
        Assert.False(Page.leaderboardPanel!.ActiveSelf);
        Assert.False(end.leaderboardPanel!.ActiveSelf);
        Assert.Empty(Page.seasonRecords);
    }
}
