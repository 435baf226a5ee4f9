using Engine;

/// <summary>
/// An animation-state behaviour of flying bosses: once per entry of its state, when the state's normalised time
/// reaches <see cref="landFlyingTime"/>, it calls the landing hook of the boss behaviour above the animator.
/// </summary>
public sealed class LandFlyingState : StateBehaviour
{
    /// <summary>Normalised state time of the landing.</summary>
    public float landFlyingTime;

    private BossBehaviour? _boss;
    private bool _armed = true;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _boss ??= animator.GetComponentInParent<BossBehaviour>();
        _armed = true;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (!_armed || state.NormalizedTime < landFlyingTime)
        {
            return;
        }
        _armed = false;
        _boss?.Land();
    }
}
