using Engine;
using game.heroes.models;

namespace game.lobby.view;

/// <summary>
/// On entering its animator state draws a wait between <see cref="timeUltilBoredMin"/> and
/// <see cref="timeUltilBoredMax"/> seconds from the world's random stream; once that long has passed in the state it
/// sets <see cref="trigger"/> once.
/// </summary>
public sealed class BoredIdleState : StateBehaviour
{
    public float timeUltilBoredMin = 8;
    public float timeUltilBoredMax = 15;
    public string trigger = HeroUIController.kIdle2;

    private float _wait;
    private float _elapsed;
    private bool _fired;

    public float Wait => _wait;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _wait = GameRandom.Range(timeUltilBoredMin, timeUltilBoredMax);
        _elapsed = 0;
        _fired = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        _elapsed += Time.DeltaTime;
        if (_fired || _elapsed < _wait)
        {
            return;
        }
        _fired = true;
        animator.ResetTrigger(trigger);
        animator.SetTrigger(trigger);
    }
}
