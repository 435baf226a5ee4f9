/*
 * Drives a real PhaseManager, taken from a GameManager on a headless host, through phase changes,
 * failures and frame stepping. Recording states and the phase-changed listener write to one shared
 * journal, so a test can compare the exact order of exits, enters and notifications. Tests replace
 * the manager's states with Register, switch to the one they need, clear the journal and then act.
 * The host must exist before the scene object is made, which the field initialisers ensure by
 * running before the constructor body.
 */
using Engine;
using game.battle;

namespace Game.Tests.Battle;

public sealed class PhaseManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PhaseManager _phases;
    private readonly List<string> _journal = new();

    public PhaseManagerTests()
    {
        _phases = new SceneObject("Battle").AddComponent<GameManager>().PhaseManager;
        // The listener reads the current id at the moment it is called, so an entry also proves
        // which phase was current when listeners ran.
        _phases.AddPhaseChangedListener(() => _journal.Add($"changed to {_phases.CurrentPhaseId}"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Starts_in_stand_with_a_state_for_every_id_but_the_two_room_ids()
    {
        Assert.Equal(PhaseId.Stand, _phases.CurrentPhaseId);
        var expected = Enum.GetValues<PhaseId>().Where(id => id is not PhaseId.CreateRoom and not PhaseId.JoinRoom);
        Assert.Equal(expected.OrderBy(id => id), _phases.Phases.Keys.OrderBy(id => id));
        Assert.All(_phases.Phases, pair => Assert.Equal(pair.Key, pair.Value.Id));
        Assert.All(_phases.Phases.Values, state => Assert.Same(_phases, state.PhaseManager));
    }

    [Fact]
    public void Two_states_for_one_id_stop_the_creation()
    {
        // RecordingState built without arguments reports Tutorial, the same id as
        // SecondTutorialState, so the two types collide.
        var error = Assert.Throws<InvalidOperationException>(() =>
            PhaseManager.CreatePhases([typeof(RecordingState), typeof(SecondTutorialState)]));
        Assert.Contains(nameof(PhaseId.Tutorial), error.Message);
    }

    [Fact]
    public void A_change_from_inside_an_enter_runs_after_the_outer_change_and_ends_in_the_inner_phase()
    {
        var stand = new RecordingState(PhaseId.Stand, _journal);
        var end = new RecordingState(PhaseId.PVPEnd, _journal) { leaveTo = PhaseId.Stand };
        _phases.Register(stand);
        _phases.Register(end);
        // The manager already starts in Stand with its own state, so this change to the same id is
        // what makes the recorder current. Clearing the journal afterwards drops the entries of
        // the setup.
        _phases.ChangePhase(PhaseId.Stand);
        _journal.Clear();

        _phases.ChangePhase(PhaseId.PVPEnd);

        // "PVPEnd asked for Stand" comes before "exit PVPEnd": the inner ChangePhase returned at
        // once and its change ran after listeners had heard of the outer one. Running it nested
        // would put "exit PVPEnd" before that entry.
        Assert.Equal(
        [
            "exit Stand", "enter PVPEnd", "PVPEnd asked for Stand", "changed to PVPEnd",
            "exit PVPEnd", "enter Stand", "changed to Stand",
        ], _journal);
        Assert.Same(stand, _phases.CurrentPhase);
        Assert.Equal(PhaseId.Stand, _phases.RequestedPhaseId);
    }

    [Fact]
    public void Changing_to_the_current_phase_exits_and_enters_it_again()
    {
        var play = new RecordingState(PhaseId.PVPPlay, _journal);
        _phases.Register(play);
        _phases.ChangePhase(PhaseId.PVPPlay);
        _journal.Clear();

        _phases.ChangePhase(PhaseId.PVPPlay, "argument");

        // There is no shortcut for an equal id: the same state object gets a full exit and enter,
        // and the new arguments reach it.
        Assert.Equal(["exit PVPPlay", "enter PVPPlay", "changed to PVPPlay"], _journal);
        Assert.Equal(["argument"], play.lastArgs);
    }

    [Theory]
    [InlineData(PhaseId.CreateRoom)]
    [InlineData(PhaseId.JoinRoom)]
    public void A_phase_without_a_state_is_refused_and_the_current_phase_stays(PhaseId id)
    {
        var stand = new RecordingState(PhaseId.Stand, _journal);
        _phases.Register(stand);
        _phases.ChangePhase(PhaseId.Stand);
        _journal.Clear();

        Assert.Throws<ArgumentException>(() => _phases.ChangePhase(id));

        // The refusal has to come before the exit of the current state, or the journal would hold
        // "exit Stand".
        Assert.Same(stand, _phases.CurrentPhase);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_failing_enter_leaves_its_state_current_and_drops_the_changes_it_asked_for()
    {
        // With both set, OnEnter first requests Stand and then throws, so a request is pending
        // when the exception leaves ChangePhase.
        var failing = new RecordingState(PhaseId.CoopEnd, _journal) { leaveTo = PhaseId.Stand, failOnEnter = true };
        _phases.Register(failing);

        Assert.Throws<InvalidOperationException>(() => _phases.ChangePhase(PhaseId.CoopEnd));

        Assert.Same(failing, _phases.CurrentPhase);
        // A further change shows the manager still works after the failure. Had the pending
        // request for Stand survived, this would end in Stand and not in WorldBossEnd.
        _phases.ChangePhase(PhaseId.WorldBossEnd);
        Assert.Equal(PhaseId.WorldBossEnd, _phases.CurrentPhaseId);
    }

    [Fact]
    public void Frames_ticks_and_touches_reach_only_the_current_phase_and_only_while_it_is_active()
    {
        var stand = new RecordingState(PhaseId.Stand, _journal);
        var play = new RecordingState(PhaseId.PVPPlay, _journal);
        _phases.Register(stand);
        _phases.Register(play);
        _phases.ChangePhase(PhaseId.PVPPlay);

        _host.RunSeconds(2.5);
        // The pointer state is set between steps, so one Step is needed before the phase's
        // touching flag reflects it.
        Input.SetPointer(System.Numerics.Vector2.Zero, held: true);
        _host.Step();
        Assert.True(play.touching);
        Input.SetPointer(System.Numerics.Vector2.Zero, held: false);
        _host.Step();
        Assert.False(play.touching);
        // The counts are copied before the state is switched off; two more seconds of running must
        // then leave them unchanged.
        var (frames, ticks) = (play.frames, play.ticks);
        play.active = false;
        _host.RunSeconds(2);

        // 2.5 seconds and two single steps must give at least 150 frames, but just two ticks,
        // since ticks come far less often. The message prints both counts if the bound fails.
        Assert.True(frames >= 150 && ticks >= 2, $"frames {frames}, ticks {ticks}");
        Assert.Equal((frames, ticks), (play.frames, play.ticks));
        Assert.Equal((0, 0), (stand.frames, stand.ticks));
    }

    private sealed class SecondTutorialState : PhaseState
    {
        public override PhaseId Id => PhaseId.Tutorial;
    }

    private sealed class RecordingState : PhaseState
    {
        private readonly PhaseId _id;
        private readonly List<string> _journal;
        public PhaseId? leaveTo;
        public bool failOnEnter;
        public object[] lastArgs = [];
        public int frames;
        public int ticks;

        /// <summary>
        /// CreatePhases is handed types and no instances, so this constructor supplies an id and a
        /// list of its own, apart from the test's journal.
        /// </summary>
        public RecordingState()
            : this(PhaseId.Tutorial, new List<string>())
        {
        }

        public RecordingState(PhaseId id, List<string> journal)
        {
            _id = id;
            _journal = journal;
        }

        public override PhaseId Id => _id;

        public override void OnEnter(object[] args)
        {
            lastArgs = args;
            _journal.Add($"enter {_id}");
            if (leaveTo is { } next)
            {
                // The state must be registered before it is entered with leaveTo set, because the
                // manager is read from the state here.
                PhaseManager!.ChangePhase(next);
                _journal.Add($"{_id} asked for {next}");
            }
            // The check stands after the request on purpose: swapping the two would leave no
            // pending change for the failure test to see dropped.
            if (failOnEnter)
            {
                throw new InvalidOperationException("enter failed");
            }
        }

        public override void OnExit() => _journal.Add($"exit {_id}");

        public override void OnFrame() => frames++;

        public override void OnTick() => ticks++;
    }
}
