/*
 * Builds the medal, VIP and trophy widgets on a bare canvas, changes the user stats behind them
 * and checks their text and visibility. The widget checks follow the stat change with no frame in
 * between, so a widget has to react within the setter's call. The popup test takes a longer path:
 * SyncMedal turns the stat change into a pending trigger, and invoking that trigger shows the
 * popup.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.competition;
using game.core;
using game.lobby;
using game.lobby.view;
using kolra.userdata.stats;

namespace Game.Tests.Lobby;

/// <summary>The player's medal, trophies and VIP badge following their stats, and the medal change popup (the ladder: Bronze 0 … Legend 6).</summary>
public sealed class MedalWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas = UiFactory.Canvas("Widgets");

    public void Dispose() => _host.Dispose();

    private UIMyMedal Medal(int statId)
    {
        var medal = UIRankMedalLook.Build<UIMyMedal>(_canvas, new Vector2(0.5f), Vector2.Zero, 60);
        // The stat is assigned before the activation, so the widget's name is right as soon as it
        // is enabled; the tests read it without stepping a frame.
        medal.statId = new UserStatId(statId);
        medal.SceneObject.SetActive(true);
        return medal;
    }

    [Fact]
    public void The_medal_follows_its_stat_while_enabled()
    {
        var medal = Medal(UserStatIds.kCurrentMedal);
        var first = medal.nameText!.text;
        UserStatIds.SetCurrentMedal(3);
        // Copied while the medal is enabled. The change to 1 made after disabling must leave the
        // text at Platinum, rank 3.
        var raised = (medal.nameText.text, medal.ShownLevel);
        medal.SceneObject.SetActive(false);
        UserStatIds.SetCurrentMedal(1);

        Assert.Equal("Bronze", first);
        Assert.Equal(("Platinum", 0), raised);
        Assert.Equal("Platinum", medal.nameText.text);
    }

    [Fact]
    public void A_medal_without_a_stat_shows_nothing_and_a_value_off_the_ladder_hides_the_badge()
    {
        var none = Medal(-1);
        UserStatIds.SetCurrentMedal(2);
        // 9 lies above the top rank, 6. The medal without a stat ignores both changes and keeps
        // its icon, while the one built next meets the 9 as it is enabled and hides its icon. The
        // name is empty in both cases, so the icon tells them apart.
        UserStatIds.SetCurrentMedal(9);
        var off = Medal(UserStatIds.kCurrentMedal);

        Assert.Equal(string.Empty, none.nameText!.text);
        Assert.True(none.icon!.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, off.nameText!.text);
        Assert.False(off.icon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_medal_change_before_the_lobby_shows_replaces_the_pair_the_popup_shows()
    {
        TriggerHandler.Init();
        UserStatIds.SetCurrentMedal(1);
        GameGlobals.SyncMedal();
        UserStatIds.SetCurrentMedal(4);
        // The second sync runs before the trigger is invoked, so a single popup shows the latest
        // step, 1 to 4, and not the whole climb from 0.
        GameGlobals.SyncMedal();
        PendingTriggers.Invoke(TriggerHandler.kMedalUpdated, true);
        var popup = UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<RankUpdatePopup>()).Single(found => found is not null)!;

        Assert.Equal((4, 1), (popup.newRank, popup.oldRank));
        Assert.False(PendingTriggers.TryGetArmed(TriggerHandler.kMedalUpdated, out _));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(0, true, true)]
    public void The_vip_badge_shows_when_the_vip_state_differs_from_invert(int vip, bool invert, bool shown)
    {
        // Starts from the opposite VIP state, so the later SetVip is a real change, and a frame
        // passes in between with invert already set. With vip 0 and invert true, the stat goes
        // from 1 to 0 and the badge must end up shown.
        UserStatIds.SetVip(1 - vip);
        var badge = UiFactory.Element(_canvas, "VIP").SceneObject.AddComponent<UIVip>();
        badge.invert = invert;
        _host.Step();
        UserStatIds.SetVip(vip);

        Assert.Equal(shown, badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_trophies_follow_the_rank_score()
    {
        var label = UiFactory.Label(_canvas, string.Empty, 20, Color.White);
        label.SceneObject.AddComponent<UITrophy>().trophyText = label;
        _host.Step();
        UserStatIds.SetRankingPoint(1250);

        Assert.Equal("1250", label.text);
    }
}
