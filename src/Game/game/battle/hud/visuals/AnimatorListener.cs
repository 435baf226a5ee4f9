/*
 * Pairs each event method with a replaceable delegate field that it reads when called, so a newly
 * assigned handler takes effect from the next event.
 */
using Engine;

namespace game.battle.hud.visuals;

/// <summary>Forwards a model's animation events to the actions that hero, mob and boss code set.</summary>
public sealed class AnimatorListener : Component
{
    /// <summary>
    /// The empty default lets an event arrive before a handler is set; assigning null instead would
    /// make OnAttack throw.
    /// </summary>
    public Action onAttack = static () => { };
    public Action onAttack0 = static () => { };
    public Action onAttack1 = static () => { };
    public Action onAttack2 = static () => { };
    public Action onSkill = static () => { };
    public Action onPlayVFX = static () => { };
    public Action onAppearVFX = static () => { };

    public void OnAttack() => onAttack();

    public void OnAttack0() => onAttack0();

    public void OnAttack1() => onAttack1();

    public void OnAttack2() => onAttack2();

    public void OnSkill() => onSkill();

    public void OnPlayVFX() => onPlayVFX();

    public void OnAppearVFX() => onAppearVFX();
}
