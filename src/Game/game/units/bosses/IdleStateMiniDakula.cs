using Engine;

namespace game.units.bosses;

/// <summary>
/// The idle animation state of the Dakula's bats: on each entry the bat's clips play at a pace of its own between 0.9
/// and 1.1, drawn from a source seeded by its animator, so a swarm does not flap in step.
/// </summary>
public sealed class IdleStateMiniDakula : StateBehaviour
{
    public const string kIdleState = "idle";
    public const float kMinSpeed = 0.9f;
    public const float kMaxSpeed = 1.1f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (animator.GetComponent<ClipPlayer>() is { } player)
        {
            player.speed = SeededRandom.FirstRange(animator.InstanceId, kMinSpeed, kMaxSpeed);
        }
    }

    /// <summary>Gives a bat template without an animator a flapping idle state that carries this behaviour.</summary>
    public static void AddTo(MobController template)
    {
        if (template.GetComponentInChildren<Animator>(includeInactive: true) is not null
            || template.GetComponentInChildren<StandInModel>(includeInactive: true) is not { visual: { } visual } model)
        {
            return;
        }
        var table = new AnimationClipTable();
        table.clips.Add(new AnimationClip { name = kIdleState, length = 0.4f, loop = true, motion = ClipMotion.Bounce, amplitude = 0.12f });
        var player = model.AddComponent<ClipPlayer>();
        player.table = table;
        player.Visual = visual;
        var controller = new AnimatorController { defaultState = kIdleState };
        controller.states.Add(new AnimatorState { name = kIdleState, clip = 0 });
        var animator = model.AddComponent<Animator>();
        animator.controller = controller;
        animator.AddBehaviour(kIdleState, new IdleStateMiniDakula());
    }
}
