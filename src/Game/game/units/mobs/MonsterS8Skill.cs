using game.effects.status.mob;

namespace game.units.mobs;

/// <summary>A monster that spawns behind a shield of a share of its maximum hit points, for a while.</summary>
public sealed class MonsterS8Skill : BaseMonsterBehaviour
{
    public float shieldPercent = 0.2f;
    public float shieldDuration;

    public override void OnSpawn()
    {
        base.OnSpawn();
        var points = (int)Math.Round(shieldPercent * (double)Controller.MaxHp, MidpointRounding.ToEven);
        Controller.AddShieldEffect(MobShieldEffect.Take(points, shieldDuration));
    }
}
