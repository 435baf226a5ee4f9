using Engine;

namespace game.units.bosses;

/// <summary>
/// An animation-state behaviour on a boss animator's attack state: when the state is left, the boss behaviour above
/// that animator hears of it. The boss is found per animator, so one instance may serve every copy of a template.
/// </summary>
public sealed class BossAttackState : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        animator.GetComponentInParent<BossBehaviour>()?.OnAttackStateExit();
}
