using Engine;
using Engine.UI;
using game.battle;
using game.boot;
using game.core;
using game.heroes.cards;
using game.lobby.view;
using game.playerdata;
using Game.Tests.Framework;
using kolra;

namespace Game.Tests.Boot;

/// <summary>
/// A data folder made under one profile and the program started again on it under another, as a player does with
/// --profile: the player's data either carries over (both profiles keep it in the same place) or the boot stops with
/// an alert and leaves the folder as it was, so that the folder's own profile plays on with it.
/// </summary>
[ServicesHost]
public sealed class ProfileChangeTests : IDisposable
{
    private const string kOtherServer = "http://127.0.0.1:9/";

    private readonly DataFolderRuns<ManualWallClock> _runs = DataFolderRuns.OnManualClock();

    public void Dispose() => _runs.Dispose();

    /// <summary>
    /// Starts the program in the profile, reaching its game server at another address when asked, and boots until
    /// the lobby or, for a folder it refuses, its alert.
    /// </summary>
    private void Start(string profile, bool onOtherServer = false)
    {
        var game = _runs.Start(profile);
        if (onOtherServer)
        {
            GameConfig.Ins!.hostConfigs.Add(new HostConfig { profileId = Profiles.Ins!.profiles.Single(entry => entry.name == profile).id, hostURL = kOtherServer });
        }
        game.StepUntil(() => BootRun.SignInShown() || Lobby() || Alert() is not null || InTutorial(), BootRun.kBootFrames,
            "the sign-in, the lobby, the alert or the tutorial");
        if (InTutorial())
        {
            // A device player without a name plays the tutorial first; one who has named himself boots to the lobby.
            global::kolra.userdata.UserData.UserName = "Ann";
            BootScene.Reboot();
        }
        if (BootRun.SignInShown())
        {
            BootRun.Guest(game);
        }
        game.StepUntil(() => Lobby() || Alert() is not null, BootRun.kBootFrames, "the lobby or the alert");
    }

    private static bool InTutorial() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.Tutorial;

    private static bool Lobby() => LobbyView.Ins is { } lobby && lobby.View.IsVisible;

    private static NativeAlert? Alert() => World.FindFirst<DataFolderProfileCheck>()?.Alert;

    /// <summary>The player's data in the folder: the save store's entries and the profile record, byte for byte.</summary>
    private Dictionary<string, string> PlayerData() => Enumerable.ToDictionary(
        Directory.GetFiles(_runs.DataFolder).Where(static file => !Path.GetFileName(file).StartsWith("services.db", StringComparison.Ordinal)),
        static file => Path.GetFileName(file), static file => Convert.ToHexString(File.ReadAllBytes(file)));

    /// <summary>The player the lobby shows: the user id and the deck's cards that the player holds.</summary>
    private static (string UserId, int CardsInDeck) Player() =>
        (global::kolra.userdata.UserData.UserId, UserSaveData.Ins.UsingDeck.heroIds.Select(Hero.Find).OfType<Hero>().Count());

    [Theory]
    [InlineData("Local", "Device", false, false)]
    [InlineData("Device", "Local", false, false)]
    [InlineData("Local", "Device", true, false)]
    [InlineData("Device", "Local", true, false)]
    [InlineData("Local", "Live", false, true)]
    public void A_folder_kept_elsewhere_stops_the_boot_with_an_alert_and_its_own_profile_plays_on_with_it(string made, string booted,
        bool folderWithoutRecord, bool bootedOnOtherServer)
    {
        Start(made);
        var player = Player();
        Assert.Equal(5, player.CardsInDeck);
        _runs.Quit();
        if (folderWithoutRecord)
        {
            File.Delete(Path.Combine(_runs.DataFolder, DataFolderProfile.kFileName));
        }
        var before = PlayerData();

        using (var log = Log.Capture())
        {
            Start(booted, bootedOnOtherServer);
            var alert = Alert()!;
            Assert.Equal(BootScene.Name, _runs.Game.World.ActiveScene.Name);
            Assert.Contains($"profile {made}, which", alert.messageText!.text);
            Assert.Contains($"so {booted} cannot use it", alert.messageText.text);
            Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(_runs.DataFolder)
                && line.Message.Contains($"made under the profile \"{made}\"") && line.Message.Contains($"--profile {made}")
                && line.Message.Contains("--player NAME"));
            alert.closeButton!.Click();
            Assert.True(_runs.Game.World.QuitRequested);
        }
        _runs.Quit();
        Assert.Equal(before, PlayerData());

        Start(made);
        Assert.Equal(player, Player());
    }

    [Fact]
    public void The_alert_speaks_the_language_the_folder_s_player_chose()
    {
        Start("Device");
        global::kolra.userdata.UserData.Language = "de";
        _runs.Quit();

        Start("Local");

        Assert.Equal(Localization.Find(DataFolderProfileCheck.kTitle, "de"), Alert()!.titleText!.text);
        Assert.Contains("Profil Device", Alert()!.messageText!.text);
    }

    [Fact]
    public void A_folder_booted_again_under_its_own_profile_keeps_its_record_unwritten()
    {
        Start("Local");
        _runs.Quit();
        var record = Path.Combine(_runs.DataFolder, DataFolderProfile.kFileName);
        File.SetLastWriteTimeUtc(record, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // Read back rather than the time set: a faked clock may shift the file times the process reads.
        var marked = File.GetLastWriteTimeUtc(record);

        Start("Local");

        Assert.True(Lobby());
        Assert.Equal(marked, File.GetLastWriteTimeUtc(record));
        Assert.Equal("Local", DataFolderProfile.Read(_runs.DataFolder)!.profileName);
    }

    [Theory]
    [InlineData("Local", "Dev", false)]
    [InlineData("Local", "Device", true)]
    public void A_folder_the_new_profile_can_use_carries_over_and_records_the_new_profile(string made, string booted, bool signedOut)
    {
        Start(made);
        var player = Player();
        _runs.Quit();
        if (signedOut)
        {
            // As signing out leaves the folder: the save store's entries and the kept sign-in are gone, the record stays.
            foreach (var file in PlayerData().Keys.Where(static name => name != DataFolderProfile.kFileName))
            {
                File.Delete(Path.Combine(_runs.DataFolder, file));
            }
        }

        Start(booted);

        Assert.True(Lobby());
        Assert.Equal(!signedOut, Player() == player);
        Assert.Equal(booted, DataFolderProfile.Read(_runs.DataFolder)!.profileName);
    }
}
