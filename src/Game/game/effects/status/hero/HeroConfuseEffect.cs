using Engine;

namespace game.effects.status.hero;

/// <summary>The hero attacks the opponent's mobs; one not yet confused returns to idle and cancels its skill (the mana stays).</summary>
public sealed class HeroConfuseEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Confuse, duration)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroConfuseEffect Take(float duration) => Renewed<HeroConfuseEffect>(duration) ?? Spared(new HeroConfuseEffect(duration));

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
