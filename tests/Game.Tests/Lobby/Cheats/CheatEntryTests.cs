/*
 * Walks the lobby's routes into the developer tools by clicking real buttons in a loaded main
 * scene. Most tests first switch cheat mode on through the settings popup, then press the lobby
 * entry and act on the panel that opens. Cheat mode, the selected profile and the requested
 * opponent id are static state, so a test that needs another profile replaces it before it opens
 * anything. Waits between clicks give popups and views time to open or close.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.modes.pvp;
using game.battle;
using game.battle.modes.tutorial;
using game.boot;
using game.core;
using game.heroes.cards;
using game.lobby.cheats;
using game.lobby.popups;
using game.lobby.scenes;
using game.playerdata;
using kolra;
using kolra.ui.tutorial;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The lobby's ways into the developer tools: the hidden cheat-mode switch, the panel's entry and the find-by-id popup.</summary>
public sealed class CheatEntryTests : IDisposable
{
    private readonly TestDevice _device = new();
    private readonly UiDriver _ui;

    public CheatEntryTests()
    {
        // The driver runs on a host made by the device, which is why Dispose releases the driver
        // before the device.
        _ui = new UiDriver(_device.NewHost());
        Localization.SetLanguage("en");
        BootScene.Register();
        _ui.Host.World.LoadScene(MainScene.Name);
        // The scene is loaded first and the profile allows cheats from here on; the two frames let
        // the lobby take this in before a test looks at it.
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        _ui.Frames(2);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _device.Dispose();
    }

    /// <summary>
    /// Gives null when no visible popup carries the component, and throws when two do, so a popup
    /// shown twice fails the test.
    /// </summary>
    private T? Visible<T>() where T : class => _ui.Ui.Popups.Visible.Select(static popup => popup.GetComponent<T>()).SingleOrDefault(static popup => popup is not null);

    /// <summary>
    /// Throws unless exactly one button has the name, so a missing or doubled button fails here
    /// rather than at a later check.
    /// </summary>
    private static Button Find(string name) => World.FindAll<Button>().Single(button => button.Name == name);

    /// <summary>The lobby's entry button, found through its holder while the button may be hidden.</summary>
    private static Button Entry => World.FindAll<OpenCheatView>().Single().button!;

    /// <summary>Opens the settings and presses the version label, then reads and closes the message.</summary>
    private string ToggleThroughSettings()
    {
        Find("Settings").Click();
        _ui.Seconds(0.5f);
        Visible<SettingPopup>()!.versionText!.GetComponent<Button>()!.Click();
        _ui.Seconds(0.5f);
        var message = Visible<ConfirmationPopup>()!;
        // The text is read before the message is hidden, and the message is closed so that a
        // second toggle again finds a single confirmation popup.
        var text = message.descriptionText!.text;
        message.Hide();
        _ui.Seconds(0.5f);
        return text;
    }

    [Fact]
    public void Toggling_twice_shows_the_on_then_the_off_message_and_the_lobby_entry_only_while_the_mode_is_on()
    {
        // One reference is kept through both toggles, so the checks follow the same button as it
        // goes from hidden to shown and back.
        var entry = Entry;
        Assert.False(entry.SceneObject.ActiveSelf);

        Assert.Equal(CheatModeToggle.kOnMessage, ToggleThroughSettings());
        Assert.True(GameGlobals.CheatModeEnabled);
        Assert.True(entry.SceneObject.ActiveSelf);
        Assert.Equal(CheatModeToggle.kOffMessage, ToggleThroughSettings());

        Assert.False(GameGlobals.CheatModeEnabled);
        Assert.False(entry.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_entry_opens_the_panel_with_its_cheat_buttons_shown()
    {
        ToggleThroughSettings();
        Entry.Click();
        _ui.Seconds(0.5f);

        var panel = Assert.IsType<CheatView>(_ui.Ui.Views.Find(CheatView.kViewName));
        Assert.True(panel.IsVisible);
        Assert.True(Find("Cheat match offline").SceneObject.ActiveSelf);
        Assert.True(Find("Level up").SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rank_point_field_and_the_offline_search_show_only_where_the_realtime_service_is_not_in_use(bool realtime)
    {
        // Replaces the constructor's profile before the panel is opened, since the panel's buttons
        // depend on the realtime setting.
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true, useRealtimeService = realtime };
        ToggleThroughSettings();
        Entry.Click();
        _ui.Seconds(0.5f);

        var buttons = Assert.IsType<CheatView>(_ui.Ui.Views.Find(CheatView.kViewName)).cheatButtons;
        // With realtime in use both must be hidden, otherwise both shown. The match-played button
        // checked next is the control: it stays visible in both cases, so the panel as a whole is
        // not what is hidden.
        Assert.Equal((!realtime, !realtime), (buttons.OfType<CheatChangeRP>().Single().SceneObject.ActiveSelf,
            buttons.OfType<CheatFindOpponentButton>().Single().SceneObject.ActiveSelf));
        Assert.True(Find("+1 match played").SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_offline_search_button_loads_the_match_scene_for_the_offline_search_without_a_requested_player()
    {
        ToggleThroughSettings();
        Entry.Click();
        _ui.Seconds(0.5f);
        // A value is planted first, so the check after the click proves that the button clears an
        // earlier request and does not merely find none.
        PVPFindOpponentOfflineState.requestedProfileId = "left-over";

        Find("Offline opponent").Click();

        Assert.Equal(BotMatchScene.Name, _ui.Host.World.ActiveScene.Name);
        Assert.Equal(string.Empty, PVPFindOpponentOfflineState.requestedProfileId);
    }

    [Fact]
    public void The_panel_logout_deletes_the_player_data_boots_again_and_says_so()
    {
        // A saved non-zero score makes the 0 after logout meaningful: it can be reached only if
        // the stored progress is gone.
        UserSaveData.Ins.HighestRP = 4321;
        UserSaveData.Ins.Save();
        ToggleThroughSettings();
        Entry.Click();
        _ui.Seconds(0.5f);

        Find("Log out").Click();
        _ui.Seconds(0.5f);

        Assert.Equal(BootScene.Name, _ui.Host.World.ActiveScene.Name);
        Assert.Equal(0, UserSaveData.Ins.HighestRP);
        var message = Visible<ConfirmationPopup>()!;
        Assert.Equal(Localization.Get(CheatLogout.kTitleTerm), message.titleText!.text);
    }

    [Fact]
    public void The_panel_tutorial_match_plays_the_tutorial_again_from_its_first_step_in_its_own_scene()
    {
        // The tutorial is marked as finished beforehand, so finding it in play afterwards shows
        // that the cheat restarts it even for a player who has completed it.
        UserTutorial.Ins.OnTutorialEnd(TutorialMatch.kTutorialId);
        ToggleThroughSettings();
        Entry.Click();
        _ui.Seconds(0.5f);

        var button = Find("Tutorial match");
        // Taken before the click, because the click leads to another scene and the start still has
        // to be awaited through this component.
        var cheat = button.GetComponent<TutorialCheatBtn>()!;
        button.Click();
        _ui.Host.Wait(() => cheat.Starting);
        _ui.Seconds(1);

        Assert.Equal(TutorialMatchScene.Name, _ui.Host.World.ActiveScene.Name);
        Assert.Equal(PhaseId.Tutorial, GameManager.Current!.PhaseManager.CurrentPhaseId);
        Assert.True(TutorialManager.Current!.IsPlaying(TutorialMatch.kTutorialId));
        Assert.Equal(TutorialMatch.kMyGateStep, TutorialManager.Current.currentStep?.id);
    }

    /// <summary>
    /// The cases are a missing id, a missing range and a range that is a word instead of digits.
    /// Each one alone is enough to keep the popup open and leave the requested id unset.
    /// </summary>
    [Theory]
    [InlineData("", "5")]
    [InlineData("rival-7", "")]
    [InlineData("rival-7", "five")]
    public void The_find_by_id_popup_stays_open_and_asks_for_nothing_without_an_id_or_an_integer_range(string id, string range)
    {
        var popup = FindOpponentIDPopup.Show()!;
        _ui.Seconds(0.5f);
        popup.profileInputField!.text = id;
        popup.rangeInputField!.text = range;

        Find("Play").Click();
        _ui.Seconds(0.5f);

        Assert.True(popup.Popup.IsVisible);
        Assert.Equal(string.Empty, PVPFindOpponentOfflineState.requestedProfileId);
    }

    [Fact]
    public void In_the_live_profile_no_switch_entry_panel_or_popup_is_reachable()
    {
        // Cheats are turned off after the scene has loaded, so the refusals below come from checks
        // made at the time of use.
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = false };

        Find("Settings").Click();
        _ui.Seconds(0.5f);
        Visible<SettingPopup>()!.versionText!.GetComponent<Button>()!.Click();
        _ui.Seconds(0.5f);
        // Called directly because the entry button is hidden in this profile; the call itself must
        // refuse to open the panel.
        OpenCheatView.Open();
        _ui.Seconds(0.5f);

        Assert.False(GameGlobals.CheatModeEnabled);
        Assert.Null(Visible<ConfirmationPopup>());
        Assert.Null(_ui.Ui.Views.Find(CheatView.kViewName));
        Assert.Null(FindOpponentIDPopup.Show());
        Assert.Null(ChangeHeroPropertyPopup.Show(new Hero()));
        Assert.False(Entry.SceneObject.ActiveSelf);
    }
}
