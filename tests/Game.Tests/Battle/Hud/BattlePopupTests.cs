/*
 * Shows the in-match popups on a headless host and checks their timing, their texts and that no
 * duplicates appear. The constructor registers the popups first, because they are created by name
 * from that registration. Tests then run host time forward and look at each popup's static Ins or
 * at the number of visible popups of its type.
 */
using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.modes.pvp;
using game.network.client;

namespace Game.Tests.Battle.Hud;

/// <summary>The in-match popups shown by name from the popup database on the headless host.</summary>
public sealed class BattlePopupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BattlePopupTests() => BattlePopups.Register();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts visible popups that carry the component, so a duplicate would give 2 and a queued one
    /// 0.
    /// </summary>
    private static int Shown<T>() where T : Component =>
        UiSystem.Require().Popups.Visible.Count(popup => popup.GetComponent<T>() is not null);

    [Fact]
    public void The_reconnect_popup_shows_once_from_its_template_and_dismisses()
    {
        ConnectServerPopup.Show();
        var popup = Assert.IsType<ConnectServerPopup>(ConnectServerPopup.Ins);
        var reconnects = 0;
        // A counter replaces the real reconnect, so the test needs no server.
        popup.reconnect = () =>
        {
            reconnects++;
            return new ReconnectResult(new ConnectResult(), new JoinRoomResult());
        };
        // Showing it again while it is up must neither add a popup nor raise the attempt number.
        ConnectServerPopup.Show();
        Assert.Equal(1, Shown<ConnectServerPopup>());
        Assert.Equal((1, "Reconnecting… attempt 1"), (popup.retry, popup.attemptText!.text));
        Assert.Equal((true, false, false), (popup.retryNode!.ActiveSelf, popup.retryFailedNode!.ActiveSelf, popup.quitNode!.ActiveSelf));

        _host.RunSeconds(2.1f);
        Assert.Equal(1, reconnects);
        popup.OnJoinFailed(32758, "gone");
        Assert.True(popup.retryFailedNode.ActiveSelf);
        popup.retryButton!.Click();
        Assert.True(popup.retryNode.ActiveSelf);

        ConnectServerPopup.Dismiss();
        _host.RunSeconds(1);
        Assert.Null(ConnectServerPopup.Ins);
        Assert.Equal(0, Shown<ConnectServerPopup>());
    }

    [Fact]
    public void The_countdown_waits_a_second_counts_down_shows_go_and_runs_its_action_at_zero()
    {
        var done = 0;
        var popup = CountdownPopup.Show(3, () => done++)!;
        Assert.Equal("3", popup.cdTxt!.text);
        // At 0.9 s the first second has not passed. By 3.7 s the go text is up but the action has
        // not run; it runs by 4.7 s, after the one-second wait and the count of three.
        _host.RunSeconds(0.9f);
        Assert.Equal("3", popup.cdTxt.text);
        _host.RunSeconds(0.3f);
        Assert.NotEqual("3", popup.cdTxt.text);
        _host.RunSeconds(2.5f);
        Assert.Equal((CountdownPopup.kGoText, 0), (popup.cdTxt.text, done));
        // Fractions are cut off, so 2.7 reads 2, and values below 1 show the go text, not 0.
        popup.ShowValue(2.7f);
        Assert.Equal("2", popup.cdTxt.text);
        popup.ShowValue(0.99f);
        Assert.Equal(CountdownPopup.kGoText, popup.cdTxt.text);
        _host.RunSeconds(1);
        Assert.Equal(1, done);
        Assert.Equal(0, Shown<CountdownPopup>());
    }

    [Fact]
    public void The_start_round_banner_queues_behind_the_shown_popup_and_hides_by_itself()
    {
        var popups = UiSystem.Require().Popups;
        var first = popups.GetPopup(WaitingOpponentPopup.kPopupName)!;
        // The waiting popup occupies the queue, so the banner is created but stays hidden until
        // this one goes.
        popups.Show(first, addToQueue: true);
        Assert.NotNull(StartRoundPopup.Show());
        Assert.Equal(0, Shown<StartRoundPopup>());

        first.Hide(instant: true);
        _host.RunSeconds(0.5f);
        Assert.Equal(1, Shown<StartRoundPopup>());
        _host.RunSeconds(StartRoundPopup.kShownSeconds + 1);
        Assert.Equal(0, Shown<StartRoundPopup>());
    }

    [Fact]
    public void The_waiting_popup_counts_its_time_from_zero_each_time_it_shows()
    {
        WaitingOpponentPopup.Show();
        var popup = WaitingOpponentPopup.Ins!;
        _host.RunSeconds(65.2f);
        Assert.Equal("01:05", popup.timeText!.text);
        WaitingOpponentPopup.Show();
        Assert.Equal(1, Shown<WaitingOpponentPopup>());

        WaitingOpponentPopup.Dismiss();
        _host.RunSeconds(1);
        Assert.Null(WaitingOpponentPopup.Ins);
        Assert.Equal(0, Shown<WaitingOpponentPopup>());
        // Showing it after a dismissal must start again at zero and not go on from 01:05.
        WaitingOpponentPopup.Show();
        _host.RunSeconds(0.5f);
        Assert.Equal("00:00", WaitingOpponentPopup.Ins!.timeText!.text);
    }
}
