using Engine;
using game.heroes.models;

namespace game.heroes.guide;

/// <summary>On entering its animator state: the model's bored integer back to 0 and its force-idle flag cleared.</summary>
public sealed class ResetAllState : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (animator.GetComponent<HeroUIController>() is { } controller)
        {
            controller.SetBoredAnim(0);
            controller.SetForceIdle(false);
        }
    }
}
