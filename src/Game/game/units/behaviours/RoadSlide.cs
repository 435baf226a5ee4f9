using Engine;

namespace game.units.behaviours;

/// <summary>Slides a mob along its road by a tween of its road position; a mob that leaves play is left where it is.</summary>
public static class RoadSlide
{
    public static Tweener Start(MobController mob, float to, float duration) =>
        Tweens.Float(mob.PathPosition, to, duration, position =>
        {
            if (mob.active)
            {
                mob.SetPathPosition(position);
            }
        });
}
