using game.effects.buffs.mob;
using game.units.mobs;

namespace game.units.behaviours.otho;

/// <summary>Otho as a hero mob: his skill gives him a damage reduction for a while.</summary>
public sealed class OthoMob : BaseHeroMobBehaviour
{
    public float damageReduceValue;
    public float damageReduceDuration;

    /// <summary>The buff of the last cast.</summary>
    public MobDamageReduceBuff? buff;

    public override bool EndSkillAtCastPoint()
    {
        buff = new MobDamageReduceBuff(0, damageReduceValue) { Duration = damageReduceDuration };
        Controller.AddBuff(buff);
        PlaySkillSound();
        return true;
    }
}
