using Engine;

namespace game.units.behaviours;

/// <summary>
/// Slides a mob along its road by a recycled tween of its road position, through a slider made once for the mob; a
/// mob that leaves play is left where it is. The caller holds the tween by a <see cref="TweenHandle"/>.
/// </summary>
public static class RoadSlide
{
    public static Tweener Start(MobController mob, float to, float duration, Action<float> slider) =>
        Tweens.RecycledFloat(mob.PathPosition, to, duration, slider);

    /// <summary>The mob's slider: it moves the mob to a road position while the mob is in play.</summary>
    public static Action<float> SliderOf(MobController mob) => position =>
    {
        if (mob.active)
        {
            mob.SetPathPosition(position);
        }
    };
}
