using Engine;
using game.heroes.effects;

namespace game.lobby.view;

/// <summary>
/// The entrance of a hero model's idle-lobby state: on entering, its effect's <see cref="HeroUIEffect.OnIdleEnter"/>;
/// then once per entry each, show, middle and hide when the state's normalised time passes <see cref="timeShow"/>,
/// <see cref="timeMiddle"/> and <see cref="timeHide"/> (each only when above 0).
/// </summary>
public sealed class IdleLobbyState : StateBehaviour
{
    public float timeShow = 0.2f;
    public float timeMiddle = 0.5f;
    public float timeHide = 0.9f;

    private bool _shown;
    private bool _middle;
    private bool _hidden;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _shown = _middle = _hidden = false;
        animator.GetComponent<HeroUIEffect>()?.OnIdleEnter();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (animator.GetComponent<HeroUIEffect>() is not { } effect)
        {
            return;
        }
        var time = state.NormalizedTime;
        if (!_shown && timeShow > 0 && time > timeShow)
        {
            _shown = true;
            effect.Show();
        }
        if (!_middle && timeMiddle > 0 && time > timeMiddle)
        {
            _middle = true;
            effect.ShowMiddle();
        }
        if (!_hidden && timeHide > 0 && time > timeHide)
        {
            _hidden = true;
            effect.Hide();
        }
    }
}
