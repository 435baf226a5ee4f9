/*
 * Drives an Animator from a JSON controller in fixed steps of 0.125 s and checks its state after
 * each move. The constructor builds a unit with two clips, loads the controller and takes one
 * step, so each test starts in idle. Parameters set by a test take effect at the next step. The
 * recorder attached to the attack state logs its callbacks with their normalized times.
 */
namespace Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The clip numbers index the table built in the constructor. Attack leaves by exit time alone,
    /// bored only once its parameter is back at 0, and the any-state transition can interrupt
    /// either.
    /// </summary>
    private const string Controller = """
        {
          "defaultState": "idle",
          "parameters": [
            { "name": "attack", "type": "Trigger" },
            { "name": "forceIdle", "type": "Bool" },
            { "name": "bored", "type": "Int" }
          ],
          "states": [
            { "name": "idle", "clip": 0, "transitions": [
                { "to": "attack", "conditions": [ { "parameter": "attack", "mode": "If" } ], "fade": 0.05 },
                { "to": "bored", "conditions": [ { "parameter": "bored", "mode": "Greater", "threshold": 0 } ] } ] },
            { "name": "attack", "clip": 1, "transitions": [ { "to": "idle", "exitTime": 1 } ] },
            { "name": "bored", "clip": 0, "transitions": [
                { "to": "idle", "conditions": [ { "parameter": "bored", "mode": "Equals", "threshold": 0 } ] } ] }
          ],
          "anyStateTransitions": [ { "to": "idle", "conditions": [ { "parameter": "forceIdle", "mode": "If" } ], "fade": 0 } ]
        }
        """;

    /// <summary>
    /// An eighth of a second is exact in binary, so the times in the recorder's log can be compared
    /// as text.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.125);
    private readonly Animator _animator;
    private readonly Recorder _recorder = new();

    public AnimatorTests()
    {
        var table = new AnimationClipTable();
        table.clips.Add(new AnimationClip { name = "idle", length = 1, loop = true });
        // At 0.5 s the attack lasts four steps, each moving its normalized time by 0.25.
        table.clips.Add(new AnimationClip { name = "attack", length = 0.5f });
        var unit = new SceneObject("hero");
        unit.AddComponent<ClipPlayer>().table = table;
        _animator = unit.AddComponent<Animator>();
        // The override must stand before the load below, which reads the controller from it.
        Resources.Override("animations/hero", Controller);
        _animator.controller = Resources.Load<AnimatorController>("animations/hero");
        _animator.AddBehaviour("attack", _recorder);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Trigger_runs_a_state_once_and_exit_time_returns_to_idle()
    {
        Assert.Equal("idle", _animator.CurrentStateName);
        _animator.SetTrigger(Animator.StringToHash("attack"));
        _host.Step();
        Assert.Equal("attack", _animator.CurrentStateName);
        // Taking the transition used the trigger up; otherwise idle would start the attack again.
        Assert.False(_animator.GetBool("attack"));

        _host.Step(4);
        Assert.Equal("idle", _animator.CurrentStateName);
        // Eight more steps, a full second, show that the attack does not come back.
        _host.Step(8);
        Assert.Equal("idle", _animator.CurrentStateName);
        // The step that enters the state does not advance it, and the fourth step after it brings
        // the exit at 1 in place of an update.
        Assert.Equal(new[] { "enter 0", "update 0.25", "update 0.5", "update 0.75", "exit 1" }, _recorder.Log);
    }

    [Fact]
    public void Int_and_bool_parameters_drive_transitions_and_any_state_wins()
    {
        _animator.SetInteger("bored", 2);
        _host.Step();
        Assert.Equal("bored", _animator.CurrentStateName);
        Assert.Equal(2, _animator.GetInteger(Animator.StringToHash("bored")));

        // The integer is still 2, so bored's own transition cannot fire; only the any-state one
        // leads to idle.
        _animator.SetBool("forceIdle", true);
        _host.Step();
        Assert.Equal("idle", _animator.CurrentStateName);

        // Clearing both parameters leaves the trigger as the only condition met, so the step goes
        // to attack.
        _animator.SetBool("forceIdle", false);
        _animator.SetInteger("bored", 0);
        _animator.SetTrigger("attack");
        _host.Step();
        Assert.Equal("attack", _animator.CurrentStateName);
        _animator.SetBool("forceIdle", true);
        // One step after entry the attack is far from its exit time of 1, so this return to idle
        // is again the any-state transition.
        _host.Step();
        Assert.Equal("idle", _animator.CurrentStateName);
    }

    [Fact]
    public void Reset_trigger_and_unknown_parameters()
    {
        using var log = Log.Capture();
        _animator.SetTrigger("attack");
        // Withdrawn before a step could see it, the trigger starts nothing.
        _animator.ResetTrigger("attack");
        _host.Step();
        Assert.Equal("idle", _animator.CurrentStateName);

        // One warning comes from setting a trigger as a bool, the other from a name the controller
        // lacks. Reading that unknown name gives 0.
        _animator.SetBool("attack", true);
        _animator.SetInteger("speed", 3);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Equal(0, _animator.GetInteger("speed"));
    }

    /// <summary>
    /// Keeps the callbacks in the order they came, so one comparison checks order, number and
    /// times.
    /// </summary>
    private sealed class Recorder : StateBehaviour
    {
        public List<string> Log { get; } = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Log.Add($"enter {state.NormalizedTime}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) => Log.Add($"update {state.NormalizedTime}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Log.Add($"exit {state.NormalizedTime}");
    }
}
