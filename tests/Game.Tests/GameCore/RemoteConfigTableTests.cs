/*
 * Runs the start-up path that loads the remote tables and checks which rows they hold afterwards.
 * A test sets values in the local cloud's remote configuration, then calls InitAll, which starts
 * the cloud, fetches the configuration and runs the post-login step. Values must be set before
 * InitAll, since the tables take them over during that step. A value that is missing or unusable
 * leaves the built-in rows in place.
 */
using game.core;
using game.liveops;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using kolra.services;

namespace Game.Tests.GameCore;

/// <summary>The four remote tables filled from the cloud stand-in's remote configuration.</summary>
[ServicesHost]
public sealed class RemoteConfigTableTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public void Dispose()
    {
        _backend.Dispose();
    }

    [Fact]
    public void Without_remote_values_every_table_keeps_its_built_in_rows()
    {
        InitAll();

        Assert.Equal(11, CgcTierConfig.Instance.entries.Count);
        Assert.Equal((0, 0, 799), Row(CgcTierConfig.Instance.entries[0]));
        Assert.Equal((10, 3300, 999999), Row(CgcTierConfig.Instance.entries[^1]));
        Assert.Equal([(1, 0, 4), (2, 5, 9), (3, 10, 14), (4, 15, 19), (5, 20, 999999)], TierRangeConfig.Instance.entries.Select(Row));
        Assert.Equal([(0, 10), (5, 20), (10, 30), (20, 50)], EnergyInfoConfig.Instance.entries.Select(row => (row.nft, row.energy)));
        // The table lists ids 1 to 26, so 0 and 27 to 29 in this range also check that an unlisted
        // id counts as on.
        Assert.All(Enumerable.Range(0, 30), id => Assert.True(ToggleListConfig.IsEnabled(id) && ToggleListConfig.IsEnabledSecondary(id)));
        Assert.Equal(Enumerable.Range(1, 26), ToggleListConfig.Instance.entries.Select(row => row.id));
    }

    [Fact]
    public void A_remote_table_replaces_the_rows_and_unlisted_switches_stay_on()
    {
        var values = _backend.Services.Cloud.RemoteConfig;
        values.Set(ToggleListConfig.kRemoteKey, """{"entries":[{"id":3,"enabled":false,"enabledSecondary":true}]}""");
        values.Set(EnergyInfoConfig.kRemoteKey, """{"entries":[{"nft":1,"energy":99}]}""");
        // Taken before loading, to prove that the rows are replaced inside the existing instance,
        // so references to it stay valid.
        var toggles = ToggleListConfig.Instance;

        InitAll();

        Assert.Same(toggles, ToggleListConfig.Instance);
        Assert.False(ToggleListConfig.IsEnabled(3));
        Assert.True(ToggleListConfig.IsEnabledSecondary(3));
        Assert.True(ToggleListConfig.IsEnabled(4));
        // The remote table replaces the built-in four rows instead of merging with them, while the
        // tier table, which has no remote value, keeps its 11.
        Assert.Equal([(1, 99)], EnergyInfoConfig.Instance.entries.Select(row => (row.nft, row.energy)));
        Assert.Equal(11, CgcTierConfig.Instance.entries.Count);
    }

    /// <summary>
    /// The cases are an empty text, text that is not JSON, a row whose number field holds a word,
    /// and valid JSON without an entries list. In all four the five built-in rows survive.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"entries":[{"tier":"high"}]}""")]
    [InlineData("""{"other":1}""")]
    public void An_empty_unreadable_or_unrelated_remote_value_keeps_the_built_in_rows(string remote)
    {
        _backend.Services.Cloud.RemoteConfig.Set(TierRangeConfig.kRemoteKey, remote);

        InitAll();

        Assert.Equal(5, TierRangeConfig.Instance.entries.Count);
    }

    [Fact]
    public void The_season_prize_table_is_replaced_whole_by_its_remote_value()
    {
        // Loading once without a remote value fixes the starting point: 10 rows, 200 paid ranks
        // and 510000 in pools. The second InitAll then shows that a value set later is fetched and
        // takes effect in the same session.
        InitAll();
        Assert.Equal((10, 200, 510000), (SeasonPrizeConfig.Current.rows.Count, SeasonPrizeConfig.Current.rows.Sum(row => row.count),
            SeasonPrizeConfig.Current.rows.Sum(row => row.pool)));

        _backend.Services.Cloud.RemoteConfig.Set(SeasonPrizeConfig.kRemoteKey,
            """{"rows":[{"rankFrom":0,"rankTo":1,"count":1,"perPlayer":9,"pool":9}]}""");
        InitAll();

        Assert.Equal([(1, 9)], SeasonPrizeConfig.Current.rows.Select(row => (row.rankTo, row.pool)));
    }

    /// <summary>Remote configuration becomes ready, then the post-login step loads the tables.</summary>
    private void InitAll()
    {
        // The order matters: the cloud has to be initialized before remote configuration starts,
        // and the fetch has to finish before the step reads it. The host is stepped at most 600
        // times while waiting.
        FirebaseManager.Init();
        _backend.Host.StepUntil(() => FirebaseManager.Initialized, 600, "the cloud start-up");
        RemoteConfig.Init();
        _backend.Host.Wait(((CloudConfigProvider)RemoteConfig.configProvider).Fetch!);
        var step = new Engine.SceneObject("post login").AddComponent<GameUpdatePostLogin>();
        var completed = false;
        step.onStepCompleted += () => completed = true;
        step.OnStep();
        // Checked right after OnStep with no further host steps, so the step must complete
        // synchronously.
        Assert.True(completed);
    }

    private static (int, int, int) Row(IntTripleRecord row) => (row.tier, row.from, row.to);
}
