using Engine;

namespace game.battle.hud.visuals;

/// <summary>An animation-state behaviour that tells whether its appear state has been left since it was last entered.</summary>
public sealed class AppearState : StateBehaviour
{
    public float timeActive;

    public bool Done { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        base.OnStateEnter(animator, state);
        Done = false;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Done = true;
}
