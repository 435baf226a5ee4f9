using game.effects.bullets;
using game.effects.status;
using kolra;

namespace game.units.behaviours;

/// <summary>A bullet effect: the bullet chains the mob it hits to the road, unless it is a boss or immune, and later pulls it back.</summary>
public sealed class AatroxSkill : BaseBulletEffect
{
    public AatroxChainSkill? chainSkill;

    /// <summary>Seconds until the chained mobs are pulled back.</summary>
    public float chainDuration = 1.5f;

    /// <summary>How far along the road a chained mob may walk before it is pulled back.</summary>
    public float maxDistance = 1.5f;

    protected override void OnHitMob(MobController mob)
    {
        if (mob.IsBoss || mob.HasEffect(StatusEffectType.Immuneable) || chainSkill is null)
        {
            return;
        }
        PoolSystem.RequireObject(chainSkill)?.Begin(mob.Transform.Position, mob, chainDuration, maxDistance);
    }
}
