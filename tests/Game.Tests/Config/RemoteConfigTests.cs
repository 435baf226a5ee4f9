using Engine;
using Engine.Platform;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using kolra.services;

namespace Game.Tests.Config;

/// <summary>Remote configuration read from the cloud stand-in with the caller's defaults.</summary>
[ServicesHost]
public sealed class RemoteConfigTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public RemoteConfigTests()
    {
        var values = _backend.Services.Cloud.RemoteConfig;
        values.Set("rounds", "7");
        values.Set("ratio", "0.25");
        values.Set("big", "9000000000");
        values.Set("open", "true");
        values.Set("title", "Spring");
        values.Set("word", "seven");
        values.Set("empty", "");
        values.Set("table", """{"rounds":5,"waves":[9],"nested":{"b":7}}""");
        values.Set("misfit", """{"rounds":5,"speed":"fast"}""");
    }

    public void Dispose()
    {
        _backend.Dispose();
    }

    [Fact]
    public void Typed_reads_give_the_fetched_values()
    {
        var provider = Fetched();

        Assert.Equal(7, provider.GetInt("rounds", 1));
        Assert.Equal(0.25, provider.GetDouble("ratio", 1));
        Assert.Equal(9000000000L, provider.GetLong("big", 1));
        Assert.True(provider.GetBool("open", false));
        Assert.Equal("Spring", provider.GetString("title", "Winter"));
    }

    [Fact]
    public void A_value_removed_from_the_service_is_gone_after_the_next_fetch()
    {
        var provider = Fetched();
        _backend.Services.Cloud.RemoteConfig.Remove("rounds");
        _backend.Services.Cloud.RemoteConfig.Set("title", "Summer");

        _backend.Host.Wait(() => CloudBackend.RemoteConfig.FetchAndActivateAsync());

        Assert.Equal((1, "Summer"), (provider.GetInt("rounds", 1), provider.GetString("title", "Winter")));
    }

    [Fact]
    public void A_missing_or_unreadable_value_gives_the_default_and_registers_it()
    {
        var provider = Fetched();
        using var log = Log.Capture();

        Assert.Equal(3, provider.GetInt("missing", 3));
        Assert.Equal(4, provider.GetInt("word", 4));

        Assert.True(CloudBackend.RemoteConfig.TryGetValue("missing", out var registered));
        Assert.Equal("3", registered);
        Assert.True(log.Contains(LogLevel.Warning, "word"), log.All);
    }

    [Fact]
    public void Filling_an_object_replaces_only_the_members_the_json_names_lists_included()
    {
        var provider = Fetched();
        var table = new RoundTable();

        var result = provider.Get("table", table);

        Assert.Same(table, result);
        Assert.Equal("5 1.5 [9] 1 7", table.ToString());
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("missing")]
    [InlineData("misfit")]
    [InlineData("title")]
    public void An_empty_missing_or_unfitting_value_leaves_the_object_untouched(string key)
    {
        var provider = Fetched();
        var table = new RoundTable();

        Assert.Same(table, provider.Get(key, table));

        Assert.Equal(new RoundTable().ToString(), table.ToString());
    }

    [Fact]
    public void Filling_no_object_is_refused()
    {
        var provider = Fetched();

        Assert.Throws<ArgumentNullException>(() => provider.Get<RoundTable>("table", null!));
    }

    [Fact]
    public void The_static_reads_go_to_the_cloud_provider_after_init_and_to_the_defaults_before()
    {
        Assert.Equal(1, RemoteConfig.GetInt("rounds", 1));

        StartCloud();
        RemoteConfig.Init();
        _backend.Host.Wait(((CloudConfigProvider)RemoteConfig.configProvider).Fetch!);

        Assert.Equal(7, RemoteConfig.GetInt("rounds", 1));
    }

    [Fact]
    public void The_default_provider_gives_every_default_unchanged()
    {
        var provider = new DefaultConfigProvider();
        var table = new RoundTable();

        Assert.Equal((3, 4L, 0.5, "x", true), (provider.GetInt("rounds", 3), provider.GetLong("big", 4), provider.GetDouble("ratio", 0.5),
            provider.GetString("title", "x"), provider.GetBool("open", true)));
        Assert.Same(table, provider.Get("table", table));
        Assert.Equal(3, table.rounds);
    }

    private CloudConfigProvider Fetched()
    {
        StartCloud();
        var provider = new CloudConfigProvider();
        provider.Init();
        _backend.Host.Wait(provider.Fetch!);
        return provider;
    }

    private void StartCloud()
    {
        FirebaseManager.Init();
        _backend.Host.StepUntil(() => FirebaseManager.Initialized, 600, "the cloud start-up");
    }

    private sealed class RoundTable
    {
        public int rounds = 3;
        public float speed = 1.5f;
        public List<int> waves = [1, 2, 3];
        public Nested nested = new();

        public override string ToString() =>
            FormattableString.Invariant($"{rounds} {speed} [{string.Join(',', waves)}] {nested.a} {nested.b}");
    }

    private sealed class Nested
    {
        public int a = 1;
        public int b = 2;
    }
}
