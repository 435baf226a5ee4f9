/*
 * Drives the world boss phases through a WorldBossScreens built anew for each test: loading, the
 * wait and countdown, play and the end view. Time passes only when a test steps the host, in
 * frames of a tenth of a second. Tests that need a run start it from the root, step until the play
 * phase is current, and then read the mode or the static end view.
 */
using Engine;
using game.battle;
using game.battle.hud;
using game.battle.modes.pvp;
using game.battle.modes.worldboss;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The world boss loading and play phases from the run's start to its end view, with the local backend behind.</summary>
[ServicesHost]
public sealed class WorldBossPhaseTests : IDisposable
{
    private readonly WorldBossScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    private WorldBossMode Mode => _screens.Mode;

    private static bool CountingDown => World.FindFirst<CountdownPopup>() is { } popup && popup.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_loading_bar_shows_the_heroes_half_when_the_board_takes_the_deck_and_hides_half_a_second_later()
    {
        var done = new List<float>();
        WorldBossLoadingPopup? popup = null;
        // The callback reads popup, which is assigned only once Show has returned. Loads that end
        // inside Show therefore record -1, which the range check below accepts.
        popup = WorldBossLoadingPopup.Show(BotMatchRecords.DeckHeroes(), () => done.Add(popup?.loadAssetProgressor?.percent ?? -1));

        _screens.StepUntil(() => done.Count > 0, "the loads end");
        // Stops one frame short of the hide delay; the two frames after the check then cross it.
        _screens.Seconds(WorldBossLoadingPopup.kHideDelay - WorldBossScreens.kFrame);
        var shownBefore = popup.Popup.IsVisible;
        _screens.Seconds(2 * WorldBossScreens.kFrame);

        Assert.Single(done);
        Assert.True(done[0] is -1 or (>= 0.5f and <= 1), $"the bar showed {done[0]}");
        Assert.True(shownBefore);
        Assert.False(popup.IsAlive() && popup.Popup.IsVisible);
    }

    [Fact]
    public void The_run_loads_the_deck_waits_3_s_counts_down_from_3_and_only_then_starts()
    {
        _screens.Root.StartWorldBoss();
        _screens.StepUntil(() => _screens.Phase == PhaseId.WorldBossPlay, "the run is loaded");
        Assert.Equal(5, _screens.Root.MainCharacter!.Deck!.Heroes.Count);

        // 2.9 s and then 0.2 s bracket the three second wait, which counts from the frame the play
        // phase was reached.
        _screens.Seconds(2.9);
        Assert.False(CountingDown || Mode.IsPlaying);
        _screens.Seconds(0.2);
        Assert.True(CountingDown);
        Assert.False(Mode.IsPlaying);
        _screens.Seconds(CountdownPopup.kStartDelay + WorldBossPlayState.kCountdownSeconds + 0.2);

        Assert.True(Mode.IsPlaying);
    }

    [Fact]
    public void Leaving_the_play_phase_during_the_first_3_s_never_starts_the_run()
    {
        _screens.Root.StartWorldBoss();
        _screens.StepUntil(() => _screens.Phase == PhaseId.WorldBossPlay, "the run is loaded");
        _screens.Seconds(1);

        _screens.Root.PhaseManager.ChangePhase(PhaseId.Stand);
        // The countdown was due about two seconds after the phase change, so ten seconds would
        // reveal a wait that was still pending.
        _screens.Seconds(10);

        Assert.False(CountingDown || Mode.IsPlaying);
    }

    [Fact]
    public void A_defeated_board_ends_the_run_with_the_rounds_started_and_its_score_in_the_end_view()
    {
        _screens.Root.StartWorldBoss();
        _screens.StepUntil(() => _screens.Phase == PhaseId.WorldBossPlay, "the run is loaded");
        _screens.StepUntil(() => Mode.IsPlaying, "the run starts", 100);
        // Round is set by hand so that the 4 in the end view can only come from the mode.
        Mode.Round = 4;
        var score = Mode.Score;
        var board = Mode.mainCharacter!;

        // Losing all the hearts ends the run within this call, as no frame is stepped before the
        // checks.
        board.LoseHearts(board.Hearts, 0, 0);

        Assert.Equal(PhaseId.WorldBossEnd, _screens.Phase);
        Assert.Equal((4, score), (EndWorldBossView.round, EndWorldBossView.score));
        Assert.False(Mode.SceneObject.ActiveSelf);
        Assert.Empty(board.Heroes);
        Assert.Equal("4", EndWorldBossView.Ins!.roundTxt!.text);
    }
}
