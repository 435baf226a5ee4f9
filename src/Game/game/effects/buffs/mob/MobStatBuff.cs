using game.units;

namespace game.effects.buffs.mob;

/// <summary>A mob buff that adds its flat and percent values to numbers of its mob's record and takes them off again at removal.</summary>
public abstract class MobStatBuff : MobBuff
{
    protected MobStatBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void OnApply() => Change(Owner, FlatValue, PercentValue);

    protected override void OnRemove() => Change(Owner, -FlatValue, -PercentValue);

    /// <summary>Adds the amounts (negative when taking off) to the mob's record.</summary>
    protected abstract void Change(MobController mob, int flat, float percent);
}
