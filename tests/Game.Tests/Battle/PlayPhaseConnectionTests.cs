/*
 * Puts a battle with a fake room into the online play phase and then raises the room's callbacks
 * by hand, as a network would. Each test checks what the callback did to the pause state, the
 * visible popups, the hearts of the two boards and the current phase. Popup results are raised the
 * same way, through the static actions of ConnectServerPopup, so no connection is made. Both
 * boards start with three hearts, and a side that is ended drops to zero.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.battle.hud;
using game.battle.modes.pvp;
using game.core;
using game.lobby.endgame;
using game.network.client;
using game.playerdata;
using game.units;

namespace Game.Tests.Battle;

/// <summary>The online play phase's room callbacks: its own connection lost, the opponent away and back, latency, exit.</summary>
public sealed class PlayPhaseConnectionTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly FakeRoom _room = new();

    public PlayPhaseConnectionTests()
    {
        // The fixture field is built before this body runs, so the configuration is already loaded
        // here. Mobs and popups are registered before the match starts and can ask for them.
        StandInMobs.Register(GameConfig.Ins!);
        BattlePopups.Register();
        _battle.Host.Step();
        _room.HoldEvents = true;
        _battle.Root.UseRoom(_room);
        _battle.Root.StartPvpWithDeck(_battle.Heroes);
        _battle.Other.InitDeck(_battle.Heroes, []);
        // The id has to be set before the phase is entered, as it is then expected at the end of
        // the saved opponent list.
        _battle.Other.UserId = "opponent";
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
    }

    public void Dispose() => _battle.Dispose();

    private PVPMode Mode => _battle.Root.pvpMode!;

    private PVPPlayState Phase => (PVPPlayState)_battle.Root.PhaseManager.Phases[PhaseId.PVPPlay];

    /// <summary>
    /// Read from the room at each use, because leaving the phase clears the callbacks; a call after
    /// that fails here with a clear message.
    /// </summary>
    private RoomMatchCallbacks Callbacks => _room.MatchCallbacks ?? throw new InvalidOperationException("No match callbacks installed.");

    /// <summary>
    /// Counts the visible popups that carry the component, so a test can tell one popup from two of
    /// the same kind.
    /// </summary>
    private static int Shown<T>() where T : Component =>
        UiSystem.Require().Popups.Visible.Count(popup => popup.GetComponent<T>() is not null);

    [Fact]
    public void A_lost_connection_pauses_and_shows_the_reconnect_popup_once_and_rejoining_resumes()
    {
        // The waiting popup is opened first, so that the lost connection has something to replace.
        Callbacks.playerLeft!();
        Assert.Equal(1, Shown<WaitingOpponentPopup>());

        Callbacks.disconnected!(Engine.Platform.DisconnectCause.Timeout);
        var popup = Assert.IsType<ConnectServerPopup>(ConnectServerPopup.Ins);
        // The stub starts no attempt; the test decides the outcome itself by calling the success
        // or cancel action.
        popup.reconnect = () => null;
        // A second report while the popup is open must neither open another nor spend another use
        // of the countdown, so Uses stays at 1 below.
        Callbacks.disconnected!(Engine.Platform.DisconnectCause.Timeout);
        _battle.Host.Step();

        Assert.True(Mode.IsPaused);
        Assert.Equal(1, Shown<ConnectServerPopup>());
        Assert.Equal(0, Shown<WaitingOpponentPopup>());
        Assert.Equal(1, Phase.LocalDisconnect!.Uses);

        // The pair is whether the other player is present and whether it is active; with both
        // true, rejoining can resume at once.
        _room.OtherPlayer = (true, true);
        ConnectServerPopup.OnReconnectAndJoinRoomSuccess!();
        Assert.False(Mode.IsPaused);
        Assert.False(Phase.LocalDisconnect.Running);
    }

    [Fact]
    public void Giving_up_in_the_reconnect_popup_costs_the_penalty_hearts()
    {
        Callbacks.disconnected!(Engine.Platform.DisconnectCause.Timeout);
        ConnectServerPopup.Ins!.reconnect = () => null;

        ConnectServerPopup.OnCancelRetry!();

        // The penalty takes all three hearts of the player's own board.
        Assert.Equal(0, _battle.Main.Hearts);
    }

    /// <summary>
    /// A present but inactive opponent (true, false) gives one waiting popup and keeps its 3
    /// hearts. An absent one (false, false) gives no popup and 0 hearts.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    public void Rejoining_a_room_whose_other_player_is_away_waits_for_it_and_an_empty_room_ends_its_side(
        bool present, bool active, int waiting)
    {
        Callbacks.disconnected!(Engine.Platform.DisconnectCause.Timeout);
        ConnectServerPopup.Ins!.reconnect = () => null;
        _room.OtherPlayer = (present, active);

        ConnectServerPopup.OnReconnectAndJoinRoomSuccess!();

        Assert.Equal(waiting, Shown<WaitingOpponentPopup>());
        Assert.Equal(present ? 3 : 0, _battle.Other.Hearts);
    }

    [Fact]
    public void The_opponent_away_shows_the_waiting_popup_until_it_returns_and_a_second_report_ends_its_side()
    {
        Callbacks.playerLeft!();
        Assert.True(Mode.IsPaused);
        Assert.Equal(1, Shown<WaitingOpponentPopup>());

        Callbacks.playerEntered!();
        Assert.False(Mode.IsPaused);
        // The game resumes at once, but the popup is given 30 frames to go away before it is
        // counted.
        _battle.Host.Step(30);
        Assert.Equal(0, Shown<WaitingOpponentPopup>());

        Callbacks.playerLeft!();
        // No return lies between these two reports, so the second one ends the opponent's side.
        Callbacks.playerLeft!();
        Assert.Equal(0, _battle.Other.Hearts);
    }

    [Fact]
    public void Each_tick_logs_half_the_round_trip_and_leaving_the_phase_clears_the_callbacks_and_popups()
    {
        _room.RoundTripTime = 84;
        // 1.1 seconds is long enough for a tick, which stores half the round trip: 84 / 2 = 42.
        _battle.Host.RunSeconds(1.1f);
        Assert.Equal(42, Mode.Logger.averageLatency);

        // Opens the waiting popup so that leaving the phase has one to close.
        Callbacks.playerLeft!();
        _battle.Root.PhaseManager.ChangePhase(PhaseId.Stand);
        _battle.Host.Step(30);

        Assert.Null(_room.MatchCallbacks);
        Assert.Equal(0, Shown<WaitingOpponentPopup>());
    }

    [Fact]
    public void The_loser_property_ends_the_match_on_that_board_and_the_end_phase_leaves_when_the_other_player_does()
    {
        Assert.True(UserSaveData.Ins.playingPVP);
        Assert.Equal("opponent", UserSaveData.Ins.LastOpponentIDs[^1]);
        var ended = 0;
        GameBroker.PVPEnd += () => ended++;

        // The property names the board that lost, so the other board's key means a win for the
        // player, as the result confirms at the end.
        Callbacks.roomPropertiesChanged!(new Dictionary<string, object?> { [ClientNetwork.LoserKey] = _battle.Other.ownerKey });

        Assert.Equal(0, _battle.Other.Hearts);
        Assert.Equal(1, ended);
        Assert.Equal(PhaseId.PVPEnd, _battle.Root.PhaseManager.CurrentPhaseId);
        Assert.False(UserSaveData.Ins.playingPVP);
        // The end view is still absent in the end phase; it is there once the phase has moved on
        // to Stand.
        Assert.Null(EndGameView.Ins);

        // In the end phase the same callback no longer pauses and waits: it leaves for Stand and
        // disconnects the room once.
        Callbacks.playerLeft!();

        Assert.Equal(PhaseId.Stand, _battle.Root.PhaseManager.CurrentPhaseId);
        Assert.Equal(1, _room.Disconnects);
        Assert.Null(_room.MatchCallbacks);
        Assert.True(EndGameView.Ins!.Result!.won);
    }

    [Fact]
    public void A_loser_property_that_is_no_owner_key_changes_nothing()
    {
        // The value matches neither board's owner key, so both keep 3 hearts and the phase goes
        // on.
        Callbacks.roomPropertiesChanged!(new Dictionary<string, object?> { [ClientNetwork.LoserKey] = "nobody" });

        Assert.Equal((3, 3), (_battle.Main.Hearts, _battle.Other.Hearts));
        Assert.Equal(PhaseId.PVPPlay, _battle.Root.PhaseManager.CurrentPhaseId);
    }
}
