using game.battle.broker;
using game.battle.units;
using game.effects.bullets;
using game.units.bosses;

namespace game.units.behaviours.thanatos;

/// <summary>The effect of Thanatos's bolt: a kill of any mob but the world boss adds <see cref="bonusAP"/> to the owner hero's ability power, with a BonusAP popup.</summary>
public sealed class ThanatosSkill : BaseBulletEffect
{
    public int bonusAP;

    protected override void OnMobHit(MobController mob)
    {
        base.OnMobHit(mob);
        if (OwnerHero is not { } hero || mob is BossController { IsWorldBoss: true })
        {
            return;
        }
        hero.data.abilityPowerBonus.flat += bonusAP;
        GameBroker.RaiseUnitStateUpdated(hero.Center, new StateUpdateData(bonusAP, StateUpdateType.BonusAP));
    }
}
