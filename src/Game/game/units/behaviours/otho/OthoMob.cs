using game.effects.buffs.mob;
using game.units.mobs;

namespace game.units.behaviours.otho;

/// <summary>Otho as a hero mob: his skill gives him a damage reduction for a while.</summary>
public sealed class OthoMob : BaseHeroMobBehaviour
{
    public float damageReduceValue;
    public float damageReduceDuration;

    /// <summary>The buff of the last cast of the current spawn.</summary>
    public MobDamageReduceBuff? buff;

    [NonSerialized] private readonly SpareMobBuffs<MobDamageReduceBuff> _spares = new(static percent => new MobDamageReduceBuff(0, percent));

    // The buffs of the current spawn's casts, given back to the spares once the mob's clearing ended them.
    [NonSerialized] private readonly List<MobDamageReduceBuff> _given = new();

    protected override bool Reusable => true;

    protected override void Clear()
    {
        foreach (var given in _given)
        {
            _spares.Return(given);
        }
        _given.Clear();
        buff = null;
    }

    public override bool EndSkillAtCastPoint()
    {
        buff = _spares.Take(damageReduceValue);
        buff.Duration = damageReduceDuration;
        _given.Add(buff);
        Controller.AddBuff(buff);
        PlaySkillSound();
        return true;
    }
}
