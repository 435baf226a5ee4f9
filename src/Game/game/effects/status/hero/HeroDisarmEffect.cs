using Engine;

namespace game.effects.status.hero;

/// <summary>The hero makes no normal attack; an attack clip playing returns to idle.</summary>
public sealed class HeroDisarmEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Disarm, duration)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroDisarmEffect Take(float duration) => Renewed<HeroDisarmEffect>(duration) ?? Spared(new HeroDisarmEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.disarmTemplate;

    protected override void OnApply()
    {
        Hero!.UpdateCanAttack(false);
        if (Hero.Skins is { CurrentIndex: 1 })
        {
            Hero.PlayIdle();
        }
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Hero!.UpdateCanAttack(true);
    }
}
