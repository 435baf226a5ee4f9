using Engine;

/// <summary>
/// The behaviour of a boss: its model's animation events (attack, effect, appear) reach the event operations, and a
/// flying boss's landing animation state calls <see cref="Land"/> when it reaches its landing time.
/// </summary>
public abstract class BossBehaviour : Component
{
    /// <summary>The attack animation event.</summary>
    public abstract void OnAttackEvent();

    /// <summary>The effect animation event.</summary>
    public virtual void OnEffectEvent()
    {
    }

    /// <summary>The appear-effect animation event.</summary>
    public virtual void OnAppearEvent()
    {
    }

    /// <summary>Runs when the boss's landing animation state reaches its landing time.</summary>
    public virtual void Land()
    {
    }

    protected override void Awake()
    {
        if (GetComponentInChildren<AnimatorListener>(includeInactive: true) is not { } listener)
        {
            return;
        }
        listener.onAttack = OnAttackEvent;
        listener.onPlayVFX = OnEffectEvent;
        listener.onAppearVFX = OnAppearEvent;
    }
}
