using Engine;

namespace game.units.bosses;

/// <summary>
/// An animation-state behaviour of flying bosses: once per entry of its state, when the state's normalised time
/// reaches <see cref="landFlyingTime"/>, it calls the landing hook of the boss behaviour above the animator. One
/// instance may serve the animators of every copy of a template: the boss is found per animator and the armed state
/// is kept per animator.
/// </summary>
public sealed class LandFlyingState : StateBehaviour
{
    /// <summary>Normalised state time of the landing.</summary>
    public float landFlyingTime;

    private readonly HashSet<Animator> _armed = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => _armed.Add(animator);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (state.NormalizedTime < landFlyingTime || !_armed.Remove(animator))
        {
            return;
        }
        animator.GetComponentInParent<BossBehaviour>()?.OnLanded();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => _armed.Remove(animator);
}
