using Engine;

namespace game.effects.status.hero;

/// <summary>The hero attacks the opponent's mobs; one not yet confused returns to idle and cancels its skill (the mana stays).</summary>
public sealed class HeroConfuseEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Confuse, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.confuse;

    protected override void OnApply()
    {
        if (!Hero!.isConfused)
        {
            Hero.PlayIdle();
            Hero.CancelSkill();
        }
        Hero.SetConfused(true);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Hero!.SetConfused(false);
    }
}
