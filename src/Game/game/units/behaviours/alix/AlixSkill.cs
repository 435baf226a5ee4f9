using Engine;
using game.effects.bullets;
using game.effects.traps;
using kolra;

namespace game.units.behaviours.alix;

/// <summary>A thrown bullet that lays a mana burn field where it lands, with an impact visual; no hero fires it.</summary>
public sealed class AlixSkill : TrapBullet
{
    public ManaBurnTrap? trap;
    public SceneObject? impactVfx;

    /// <summary>Share of mana the field burns.</summary>
    public float burnValue;

    public override BaseTrap? TrapTemplate() => trap;

    protected override BaseTrap? SpawnTrap()
    {
        SkillVisual.PlaceAt(impactVfx, Transform.Position);
        if (OwnerHero is not { } hero || trap is null || PoolSystem.RequireObject(trap) is not { } field)
        {
            return null;
        }
        field.damageInfo = damageInfo;
        field.BurnFraction = burnValue;
        field.PlaceAt(hero, targetPosition, lifetime);
        return field;
    }
}
