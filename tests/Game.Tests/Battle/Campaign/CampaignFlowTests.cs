/*
 * Drives whole levels through the phases CampaignLoading, CampaignPlay, CampaignEnd and Stand, and
 * checks what each one sets up and takes down. The tests enter by StartCampaignMap or by a direct
 * phase change, step the host until a phase is reached, and kill mobs by hand to decide the
 * result. AssertEnded holds the checks shared by a win and a loss. Game action ids are gathered in
 * one list from the constructor on, so a test can tell whether a level was announced as started or
 * ended.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.campaign;
using game.lobby.endgame;
using game.playerdata;
using kolra;
using kolra.meta.rewards;
using kolra.userdata;

namespace Game.Tests.Battle.Campaign;

/// <summary>Campaign levels from the map screen's start to the stand: the loading, the play, the win or the loss and the end view.</summary>
public sealed class CampaignFlowTests : IDisposable
{
    private readonly CampaignFixture _f = new();
    private readonly List<int> _actions = new();

    public CampaignFlowTests()
    {
        Localization.SetLanguage("en");
        // Subscribed before a test loads a map, so the start action raised on the way into play is
        // recorded too.
        CoreHandler.OnGameActionEvent += action => _actions.Add(action.id);
    }

    public void Dispose() => _f.Dispose();

    private UiView CampaignView => _f.Match.Hud.GetComponent<UiView>()!;

    private TextLabel WaveLabel => _f.Match.Hud.GetComponentInChildren<UICampaignWave>()!.GetComponent<TextLabel>()!;

    [Fact]
    public void A_won_level_loads_its_board_under_the_campaign_camera_plays_and_ends_with_the_enemy_gates_exploded_and_the_won_end_view()
    {
        // Three mobs in all: wave 1 sends one to each of gates 1 and 2, wave 2 sends one more to
        // gate 1.
        var map = CampaignFixture.Map("Data/Campaign/OldBridge", CampaignFixture.Wave(1, 0.5f, (1, 1), (1, 2)), CampaignFixture.Wave(2, 0.5f, (1, 1)));

        _f.Play(map);

        Assert.Same(map, _f.Root.CampaignMap);
        Assert.Same(_f.Board, _f.Root.MainCharacter);
        Assert.Same(_f.Mode.campaignNode, _f.Board.Transform.Parent);
        Assert.Equal(UserSaveData.Ins.UsingDeck.OwnedHeroes.Select(static hero => hero!.DetailId), _f.Board.Deck!.Cards.Select(static card => card.detail.id));
        AssertCamera(GameManager.s_campaignCameraPosition, GameManager.kCampaignCameraTilt);
        Assert.True(CampaignView.IsVisible);
        Assert.Same(_f.Mode, IngameCampaignView.Mode);
        // Collecting is off during a level; AssertEnded checks that it is allowed again
        // afterwards.
        Assert.False(CollectingManager.Ins.AllowCollect);
        Assert.Equal("Wave 1/2", WaveLabel.text);
        Assert.Contains(GameActionIds.kCampaignStartAction, _actions);

        _f.Host.RunUntil(() => _f.Spawned.Count == 2, 120);
        // No step runs between these kills and the label check, so the second kill itself must
        // advance the wave and refresh the label.
        _f.Spawned.ForEach(_f.Kill);
        Assert.Equal("Wave 2/2", WaveLabel.text);
        _f.Host.RunUntil(() => _f.Spawned.Count == 3, 120);
        _f.Kill(_f.Spawned[2]);

        AssertEnded(won: true);
    }

    [Fact]
    public void A_mob_at_the_end_of_the_road_loses_the_level_with_only_the_players_gate_exploded_and_the_lost_end_view()
    {
        // No hero is bought here, so nothing stops the mobs from walking to the end of the road.
        var map = CampaignFixture.Delivered(1);

        _f.Play(map);
        var atTheEnd = 0;
        _f.Board.onMobEndPath += _ => atTheEnd++;
        _f.Host.RunUntil(() => _f.Phase == PhaseId.CampaignEnd, 60 * 60);

        // The first arrival ends the level, so the event is raised once although more mobs may be
        // on their way.
        Assert.Equal(1, atTheEnd);
        AssertEnded(won: false);
    }

    [Fact]
    public void The_level_starts_1_2_s_and_the_end_phase_leaves_2_s_of_real_time_after_they_are_entered()
    {
        // Slowed time tells real time from game time: 1.2 s of real time is 72 steps at 60 a
        // second, while 1.2 s of game time at this scale would take 288.
        Time.TimeScale = 0.25;
        _f.Load(CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 0.1f, (1, 1))));

        Assert.InRange(_f.Host.RunUntil(() => _f.Mode.IsPlaying, 200), 71, 73);
        Assert.Contains(UiSystem.Require().Popups.Visible, static popup => popup.GetComponent<StartRoundPopup>() is not null);
        _f.Host.RunUntil(() => _f.Spawned.Count == 1, 200);
        _f.Kill(_f.Spawned[0]);
        // The kill changes the phase at once, so the count below starts on entry to the end phase:
        // 2 s is 120 steps, with one step of tolerance either way.
        Assert.Equal(PhaseId.CampaignEnd, _f.Phase);
        Assert.InRange(_f.Host.RunUntil(() => _f.Phase == PhaseId.Stand, 200), 119, 121);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_without_a_map_or_with_a_board_that_does_not_load_logs_an_error_and_returns_to_the_stand(bool withMap)
    {
        using var log = Log.Capture();
        _f.Root.EnterCampaignView();
        // Without a map the loading phase gets no argument at all; with one, the map's board
        // template names an asset that does not exist.
        object[] args = withMap ? [CampaignFixture.Map("Data/Campaign/NoSuchBoard", CampaignFixture.Wave(1, 1, (1, 1)))] : [];

        _f.Root.PhaseManager.ChangePhase(PhaseId.CampaignLoading, args);
        _f.Host.RunUntil(() => _f.Phase == PhaseId.Stand, 30);

        Assert.Single(log.Lines, static line => line.Level == LogLevel.Error && line.Message.Contains("back to the stand", StringComparison.Ordinal));
        Assert.Null(_f.Mode.Board);
        Assert.DoesNotContain(GameActionIds.kCampaignStartAction, _actions);
    }

    [Fact]
    public void A_board_that_does_not_load_after_a_played_map_leaves_no_board_of_that_map_behind()
    {
        // A complete level is played first so that the mode holds a board, a main character and a
        // wave controller which the failed load then has to clear.
        _f.Play(CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 0.1f, (1, 1))));
        _f.Host.RunUntil(() => _f.Spawned.Count == 1, 60);
        _f.Kill(_f.Spawned[0]);
        _f.Host.RunUntil(() => _f.Phase == PhaseId.Stand, 130);

        _f.Root.StartCampaignMap(CampaignFixture.Map("Data/Campaign/NoSuchBoard", CampaignFixture.Wave(1, 1, (1, 1))));
        _f.Host.RunUntil(() => _f.Phase == PhaseId.Stand, 30);

        Assert.Equal((null, null, null), (_f.Mode.Board, _f.Mode.mainCharacter, _f.Mode.WaveController));
        // The references must be null as soon as the stand is reached, while the node's children
        // are counted one step later.
        _f.Host.Step();
        Assert.Equal(0, _f.Mode.campaignNode!.ChildCount);
    }

    /// <summary>
    /// Must be called while the end phase is still running, since it first checks that phase and
    /// then steps on to the stand itself. The board is kept in a local so that its mobs and heroes
    /// can be checked afterwards.
    /// </summary>
    private void AssertEnded(bool won)
    {
        var board = _f.Board;
        Assert.Equal(PhaseId.CampaignEnd, _f.Phase);
        // The beaten side's gates explode: the enemy's on a win, the player's on a loss. The other
        // side's stay whole.
        Assert.All(won ? board.opGate : board.mcGate, static gate => Assert.True(gate.explosion!.ActiveSelf));
        Assert.All(won ? board.mcGate : board.opGate, static gate => Assert.False(gate.explosion!.ActiveSelf));
        Assert.Contains(GameActionIds.kCampaignMatchEnded, _actions);
        // The end view does not exist yet; it comes with the return to the stand.
        Assert.Null(EndCampaignPVEView.Ins);

        _f.Host.RunUntil(() => _f.Phase == PhaseId.Stand, 130);

        Assert.Equal((won, _f.Root.CampaignMap), (EndCampaignPVEView.Ins!.Won, EndCampaignPVEView.Ins.Map));
        Assert.Equal(won ? EndCampaignPVEView.kWonText : EndCampaignPVEView.kLostText, EndCampaignPVEView.Ins.titleText!.text);
        AssertCamera(GameManager.s_restoredCameraPosition, GameManager.kRestoredCameraTilt);
        Assert.False(_f.Mode.SceneObject.ActiveSelf);
        Assert.Empty(board.Mobs);
        Assert.Empty(board.Heroes);
        // The view gets half a second to disappear before its visibility is checked.
        _f.Host.Step(30);
        Assert.False(CampaignView.IsVisible);
        Assert.True(CollectingManager.Ins.AllowCollect);
    }

    private void AssertCamera(Vector3 position, float tilt)
    {
        var camera = _f.Root.mainCamera!.Transform;
        Assert.Equal(position, camera.Position);
        var forward = camera.Forward;
        // A camera tilted down by an angle has a forward Y of minus its sine, so 30 degrees would
        // give -0.5. The next check has it face straight along negative Z.
        Assert.Equal(-MathF.Sin(tilt * MathF.PI / 180), forward.Y, 4);
        Assert.Equal((0f, true), (forward.X, forward.Z < 0));
    }
}
