/*
 * Checks how a gain of account experience reaches the drawer, the lobby level bar and the level-up
 * popup. The constructor sets a remote-data profile and a level record, and tests then build the
 * view they need and add experience through GameGlobals. Order matters, because a gain without a
 * built drawer ends in a warning, and the level-up handler is initialised before the gain it
 * should react to. Expected numbers are sums of the level's cumulative start and the experience
 * inside the level.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby;
using game.lobby.popups;
using game.lobby.view;
using game_service;
using kolra;
using kolra.userdata.stats;

namespace Game.Tests.Lobby;

/// <summary>
/// The account experience drawer, the lobby level bar and the level-up popup on the backend's level record
/// (level 3 with 10 experience unless a case says otherwise: cumulative 45 at level 3, 80 at level 4, 130 at level 5; 500 more reach level 8).
/// </summary>
public sealed class UserLevelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public UserLevelTests()
    {
        // The level bar hides when data is kept on the device, so remote storage is the default
        // here and one test switches it off.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        GameService.UserLevelData = new UserLevelData { level = 3, experience = 10 };
        UserStatIds.SetLevel(3);
        // The property is read for its side effect of bringing up the manager; the value itself is
        // not needed.
        _ = GameManager.Ins;
    }

    public void Dispose() => _host.Dispose();

    private static UiDrawer Drawer(UIUserLevelDrawer view) => view.Drawer;

    /// <summary>
    /// Worked numbers: the total before is 45 + 10 = 55, so a gain of 30 gives 85 and the bar shows
    /// 85 - 80 = 5. A gain of 500 gives 555, and 555 - 80 = 475 is capped at the bar's maximum, 80
    /// - 45 = 35. The reward flag changes the recorded gain but not the numbers.
    /// </summary>
    [Theory]
    [InlineData(500, false, 555, 35)]
    [InlineData(30, false, 85, 5)]
    [InlineData(500, true, 555, 35)]
    public void A_gain_past_the_next_level_opens_the_drawer_with_the_level_up_notice_at_current_minus_next(int gain, bool reward,
        int current, float barValue)
    {
        var view = UIUserLevelDrawerLook.Build();
        Gain(gain, reward);
        _host.RunUntil(() => Drawer(view).Visibility == ViewVisibility.Visible, 120, "the drawer opens");

        Assert.Equal(new UIUserLevelDrawer.Gain(reward, 45, current, 80, 3), UIUserLevelDrawer.Last);
        Assert.True(view.levelUpText!.ActiveSelf);
        Assert.False(view.levelTitleContainer!.ActiveSelf);
        Assert.False(view.progressor!.SceneObject.ActiveSelf);
        Assert.Equal((0f, 35f, barValue), (view.progressor.minValue, view.progressor.maxValue, view.progressor.value));
        Assert.Equal((current.ToString(), "/ 80"), (view.valueText!.text, view.maxText!.text));
    }

    /// <summary>
    /// The total becomes 55 + 20 = 75, short of 80, so the bar counts from the level's start: 75 -
    /// 45 = 30.
    /// </summary>
    [Fact]
    public void An_upgrade_short_of_the_level_shows_the_bar_inside_the_level()
    {
        var view = UIUserLevelDrawerLook.Build();
        Gain(20, reward: false);
        _host.RunUntil(() => Drawer(view).Visibility == ViewVisibility.Visible, 120, "the drawer opens");

        Assert.True(view.progressor!.SceneObject.ActiveSelf);
        Assert.True(view.levelTitleContainer!.ActiveSelf);
        Assert.False(view.levelUpText!.ActiveSelf);
        Assert.Equal(30f, view.progressor.value);
        Assert.Equal("3", view.titleValueText!.text);
    }

    /// <summary>
    /// The same 75 of 80 as an upgrade, but given as a reward. Thirty steps leave time for a drawer
    /// that would wrongly open.
    /// </summary>
    [Fact]
    public void A_reward_short_of_the_level_keeps_the_drawer_closed_and_arms_no_level_up()
    {
        var view = UIUserLevelDrawerLook.Build();
        Gain(20, reward: true);
        _host.Step(30);

        Assert.Equal(ViewVisibility.Hidden, Drawer(view).Visibility);
        Assert.False(PendingTriggers.TryGetArmed(TriggerHandler.kUserLevelUp, out _));
    }

    [Fact]
    public void Without_the_drawer_a_gain_only_warns()
    {
        // No drawer is built in this test. The gain must still be booked, 555 in total reaching
        // level 8, and the missing view must be logged as a warning, not as an error.
        using var log = Log.Capture();
        Gain(500, reward: false);

        Assert.Contains(log.Lines, line => line is (LogLevel.Warning, UIUserLevelDrawer.kMissingDrawer));
        Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Equal(8, GameService.UserLevelData!.level);
    }

    /// <summary>
    /// The text shows cumulative totals: level 3 with 10 experience reads 45 + 10 = 55 of 80. Level
    /// 1 starts at 0, so its total equals the experience in the record.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 20, "0 / 20", "Lv. 1")]
    [InlineData(1, 12, 0, 20, "12 / 20", "Lv. 1")]
    [InlineData(3, 10, 45, 80, "55 / 80", "Lv. 3")]
    public void The_lobby_bar_runs_from_the_level_s_cumulative_experience_and_from_0_at_level_1(int level, int experience,
        float min, float max, string progress, string title)
    {
        GameService.UserLevelData = new UserLevelData { level = level, experience = experience };
        var bar = LobbyBar();

        Assert.Equal((min, max, min + experience), (bar.progressor!.minValue, bar.progressor.maxValue, bar.progressor.value));
        Assert.Equal((progress, title), (bar.progressText!.text, bar.curLevel!.text));
    }

    [Fact]
    public void The_lobby_bar_follows_gains_and_level_ups()
    {
        var bar = LobbyBar();
        // 55 + 40 = 95 passes the 80 of level 4, so the same bar must move on to the next bound,
        // 130, without being rebuilt.
        GameGlobals.AddPlayerExp(40);

        Assert.Equal(("95 / 130", "Lv. 4"), (bar.progressText!.text, bar.curLevel!.text));
    }

    [Fact]
    public void With_the_data_on_the_device_the_lobby_bar_hides()
    {
        // Replaces the constructor's profile before the bar is built, because LobbyBar builds it
        // at once.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };

        Assert.False(LobbyBar().SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_level_up_opens_the_popup_of_the_new_level_once_the_trigger_runs()
    {
        // Init has to come before the gain so that the level-up is armed with a handler in place;
        // Invoke then runs it by hand. 555 experience reaches level 8, the number the popup must
        // show.
        TriggerHandler.Init();
        GameGlobals.AddPlayerExp(500);
        PendingTriggers.Invoke(TriggerHandler.kUserLevelUp, true);
        var popup = UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<LevelUpPopup>()).Single(found => found is not null)!;

        Assert.Equal("8", popup.levelTxt!.text);
    }

    private static void Gain(int experience, bool reward)
    {
        if (reward)
        {
            GameGlobals.AddPlayerExpReward(experience);
        }
        else
        {
            GameGlobals.AddPlayerExp(experience);
        }
    }

    /// <summary>The lobby's strip built on a page of its own canvas; its level bar.</summary>
    private static UILobbyLevel LobbyBar()
    {
        var page = UiFactory.Element(UiFactory.Canvas("Lobby page"), "Page").Fill();
        LobbyProfileLook.Build(page);
        // Inactive objects are included because one test expects the bar to be hidden; a plain
        // search would miss it and return null.
        return page.SceneObject.GetComponentInChildren<UILobbyLevel>(includeInactive: true)!;
    }
}
