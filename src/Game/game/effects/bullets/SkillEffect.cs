using Engine;
using game.units;

namespace game.effects.bullets;

/// <summary>The payload of a <see cref="SkillBullet"/>: what happens to the mob it reaches; the base does nothing.</summary>
public class SkillEffect : Component
{
    public virtual void Apply(MobController mob, SkillArgs args)
    {
    }
}
