namespace Engine;

/// <summary>Code attached to an animator state: told when the state is entered, on every update with its normalised time, and on exit.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}

/// <summary>The state being entered, run or left, with its normalised time (past 1 for a looping clip's later loops).</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime);
