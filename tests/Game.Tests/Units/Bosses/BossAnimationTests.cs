/*
 * Checks how a boss's animator reaches its behaviour, with a small two-state controller in place
 * of a game asset. FlyingBoss registers that controller, builds a boss with an animated model as
 * its child and attaches RecordingBoss, which logs the hooks it receives. The tests then set
 * triggers and step the host, or call the model's AnimatorListener directly, and compare the log.
 */
using Engine;
using game.battle.hud.visuals;
using game.units.bosses;

namespace Game.Tests.Units.Bosses;

public sealed class BossAnimationTests : IDisposable
{
    /// <summary>
    /// One trigger switches both ways: set while flying it starts the landing, set while landing it
    /// returns to flight.
    /// </summary>
    private const string Controller = """
        {
          "defaultState": "fly",
          "parameters": [ { "name": "land", "type": "Trigger" } ],
          "states": [
            { "name": "fly", "clip": 0, "transitions": [ { "to": "land", "conditions": [ { "parameter": "land", "mode": "If" } ] } ] },
            { "name": "land", "clip": 1, "transitions": [ { "to": "fly", "conditions": [ { "parameter": "land", "mode": "If" } ] } ] }
          ]
        }
        """;

    /// <summary>
    /// A step of 0.125 is exact in binary, so eight steps add up to one second without rounding
    /// error.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.125);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_landing_hook_runs_once_per_entry_of_the_landing_state_even_when_it_loops_past_the_landing_time()
    {
        var (boss, animator, behaviour) = FlyingBoss();
        animator.AddBehaviour("land", new LandFlyingState { landFlyingTime = 0.5f });
        _host.Step(8);
        Assert.Equal(0, behaviour.Landings);

        // The landing time of 0.5 is four steps long. Four steps after the trigger the hook must
        // still be silent, and on the fifth it runs.
        animator.SetTrigger("land");
        _host.Step(4);
        Assert.Equal(0, behaviour.Landings);
        _host.Step();
        Assert.Equal(1, behaviour.Landings);
        // Sixteen steps are two more seconds, so the looping clip passes the landing time again
        // and again while the count stays at 1.
        _host.Step(16);
        Assert.True(animator.NormalizedTime > 2);
        Assert.Equal(1, behaviour.Landings);

        // The first trigger goes back to flight and the second lands again. The step between them
        // lets the first be used up; set together they would count as one.
        animator.SetTrigger("land");
        _host.Step();
        animator.SetTrigger("land");
        _host.Step(5);
        Assert.Equal("land", animator.CurrentStateName);
        Assert.Equal(2, behaviour.Landings);
        Assert.Same(behaviour, boss.Behaviour);
    }

    [Fact]
    public void The_model_animation_events_reach_the_boss_behaviour_and_the_attack_event_only_while_it_is_active()
    {
        var (boss, animator, behaviour) = FlyingBoss();
        var listener = animator.GetComponent<AnimatorListener>()!;
        // The boss is not active yet, so its attack event is dropped.
        listener.OnAttack();
        Assert.Empty(behaviour.Events);

        boss.active = true;

        listener.OnAttack();
        listener.OnPlayVFX();
        listener.OnAppearVFX();
        listener.OnSkill();

        // Four events give three entries, because RecordingBoss logs nothing for a skill.
        Assert.Equal(new[] { "attack", "effect", "appear" }, behaviour.Events);
    }

    private (BossController Boss, Animator Animator, RecordingBoss Behaviour) FlyingBoss()
    {
        Resources.Override("animations/flying-boss", Controller);
        var table = new AnimationClipTable();
        // The order is part of the setup: the controller's states refer to clips by index, 0 for
        // flying and 1 for landing. Both last one second, so NormalizedTime counts seconds.
        table.clips.Add(new AnimationClip { name = "fly", length = 1, loop = true });
        table.clips.Add(new AnimationClip { name = "land", length = 1, loop = true });
        var root = new SceneObject("Boss");
        var model = root.AddChild("Model");
        model.AddComponent<AnimatorListener>();
        model.AddComponent<ClipPlayer>().table = table;
        var animator = model.AddComponent<Animator>();
        animator.controller = Resources.Load<AnimatorController>("animations/flying-boss");
        // The behaviour is added before the controller, which must take it up as its Behaviour.
        var behaviour = root.AddComponent<RecordingBoss>();
        var boss = root.AddComponent<BossController>();
        return (boss, animator, behaviour);
    }

    private sealed class RecordingBoss : BossBehaviour
    {
        public int Landings { get; private set; }

        public List<string> Events { get; } = new();

        public override bool CastSkill() => true;

        public override void OnAttackEvent() => Events.Add("attack");

        public override void OnPlayVfxEvent() => Events.Add("effect");

        public override void OnAppearVfxEvent() => Events.Add("appear");

        public override void OnLanded() => Landings++;
    }
}
