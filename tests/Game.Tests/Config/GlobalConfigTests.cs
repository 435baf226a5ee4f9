using Engine;
using Engine.UI;
using Game.Tests.Boot;
using kolra;
using kolra.boot;
using kolra.data;
using kolra.services;
using Showcases;

namespace Game.Tests.Config;

/// <summary>The shipped settings assets, profile selection at boot and the profile switches.</summary>
[ServicesHost]
public sealed class GlobalConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shipped_profiles_cover_every_environment_and_the_default_selection_is_local_with_remote_player_data()
    {
        BootLoader.SelectProfile();

        Assert.Equal(Enum.GetValues<LaunchEnvironment>(), Profiles.Ins!.profiles.Select(profile => profile.environment).Distinct());
        Assert.Equal([.. Enum.GetNames<LaunchEnvironment>(), Profiles.kDeviceOnlyName], Profiles.Ins.profiles.Select(profile => profile.name));
        Assert.Equal(LaunchEnvironment.Local, GlobalConfig.Environment);
        Assert.Same(Profiles.Ins.profiles[0], GlobalConfig.SelectedProfile);
        Assert.True(GlobalConfig.StoreRemoteData);
        Assert.NotNull(ThirdPartyConfig.Ins);

        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);

        Assert.Equal((LaunchEnvironment.Local, false), (GlobalConfig.Environment, GlobalConfig.StoreRemoteData));
    }

    [Fact]
    public void The_switches_read_the_selected_profile()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig
        {
            cheatEnabled = true, verboseLog = true, storeRemoteData = true, syncDate = true, fakeUserId = "tester",
            leaderboardUrl = "http://board/", environment = LaunchEnvironment.Live, useRealtimeService = true,
        };

        Assert.Equal((true, false, true, false, true, true, false), (GlobalConfig.CheatEnabled, GlobalConfig.CheatNewDay,
            GlobalConfig.VerboseLog, GlobalConfig.DebugLog, GlobalConfig.StoreRemoteData, GlobalConfig.SyncDate, GlobalConfig.SyncArena));
        Assert.Equal(("tester", "http://board/", LaunchEnvironment.Live, true, false), (GlobalConfig.FakeUserId,
            GlobalConfig.LeaderboardURL, GlobalConfig.Environment, GlobalConfig.UseRealtimeService, GlobalConfig.LogRestApi));
    }

    [Fact]
    public void With_no_matching_profile_every_switch_fails_closed_and_says_so_once()
    {
        GlobalConfig.Ins!.selectedProfileId = 999;
        BootLoader.SelectProfile();
        using var log = Log.Capture();

        Assert.Null(GlobalConfig.SelectedProfile);
        Assert.Equal(new bool[9], new[]
        {
            GlobalConfig.CheatEnabled, GlobalConfig.CheatNewDay, GlobalConfig.VerboseLog, GlobalConfig.DebugLog, GlobalConfig.StoreRemoteData,
            GlobalConfig.SyncDate, GlobalConfig.SyncArena, GlobalConfig.LogRestApi, GlobalConfig.UseRealtimeService,
        });
        Assert.Equal(ProfileConfig.kDefaultFakeUserId, GlobalConfig.FakeUserId);
        _ = GlobalConfig.CheatEnabled;
        Assert.Single(log.Lines, line => line.Message.Contains(nameof(GlobalConfig.CheatEnabled)));
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Error, line.Level));
    }

    [Fact]
    public void A_showcase_that_selects_no_profile_reads_its_switches_as_off_without_an_error()
    {
        GlobalConfig.Ins!.selectedProfileId = 999;
        BootLoader.SelectProfile();
        using var log = Log.Capture();

        var reads = new List<bool>();
        ShowcaseDriver.Load(_host.World, new ReadingShowcase(reads));

        Assert.Equal([false], reads);
        Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_boot_loader_selects_the_profile_sets_logging_and_runs_its_steps_in_order()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Boot");
        var loader = root.AddComponent<BootLoader>();
        var first = root.AddChild("First").AddComponent<ImmediateStep>();
        var last = root.AddChild("Last").AddComponent<WaitingStep>();
        var order = new List<string>();
        first.onStepCompleted += () => order.Add("first");
        last.onStepEvent += () => order.Add("last");

        host.RunUntil(() => order.Count == 2, 60);

        Assert.Equal(("Local", 60, true), (GlobalConfig.SelectedProfile?.name, Time.TargetFrameRate, Log.VerboseEnabled));
        Assert.Equal(new[] { "first", "last" }, order);
        Assert.Same(last, loader.currentBootStep);
        last.Complete();
        Assert.Null(loader.currentBootStep);
    }

    [Fact]
    public void The_system_step_loads_the_language_and_starts_the_cloud_and_remote_configuration_in_the_first_boot_only()
    {
        using var backend = new Services.LocalBackend();
        var step = new SceneObject("System").AddComponent<SystemBoot>();
        var completions = 0;
        step.onStepCompleted += () => completions++;
        try
        {
            step.OnStep();
            var provider = Assert.IsType<CloudConfigProvider>(RemoteConfig.configProvider);
            backend.Host.StepUntil(() => provider.Fetch is not null, 600, "the cloud start-up");
            backend.Host.Wait(provider.Fetch!);

            Assert.Equal((true, true, 1), (step.calledOnce, FirebaseManager.Initialized, completions));
            Assert.Equal("en", Localization.CurrentLanguage);
        }
        finally
        {
            Localization.Reset();
        }
    }

    [Fact]
    public void Without_verbose_or_debug_logging_only_warnings_and_errors_are_written()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();

        BootLoader.ApplyLogSwitches();

        Assert.Equal((LogLevel.Warning, false), (Log.MinimumLevel, Log.VerboseEnabled));
    }

    [Theory]
    [InlineData("en", "language_english")]
    [InlineData("EN", Language.kDefaultText)]
    [InlineData("xx", Language.kDefaultText)]
    public void A_language_is_shown_by_its_exact_code(string code, string text) =>
        Assert.Equal(text, GlobalConfig.Ins!.FindLanguageText(code));

    [Fact]
    public void The_generated_files_folder_is_made_under_the_data_folder()
    {
        var folder = Path.Combine(_host.World.DataFolder!, GlobalConfig.kGenFolder);

        Assert.Equal(folder, GlobalConfig.GenPath);
        Assert.True(Directory.Exists(folder));
    }

    private sealed class ImmediateStep : BootStep
    {
        public override void OnStep() => Complete();
    }

    private sealed class WaitingStep : BootStep
    {
        public override void OnStep()
        {
        }
    }

    /// <summary>A showcase that reads whether player data is kept on the server as it is built.</summary>
    private sealed class ReadingShowcase(List<bool> reads) : Showcase
    {
        public override string Name => "test/reading";

        public override string Description => "Reads a profile switch.";

        public override void Build(Scene scene) => reads.Add(GlobalConfig.StoreRemoteData);
    }
}
