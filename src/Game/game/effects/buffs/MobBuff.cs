using Engine;
using game.units;

namespace game.effects.buffs;

/// <summary>A buff on a road unit; its source tells whether it survives a hex.</summary>
public abstract class MobBuff : BaseBuff<MobController>
{
    public BuffSource source = BuffSource.NONE;

    protected MobBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    public MobController? Mob => Target;

    /// <summary>The mob the buff is attached to; asking before it is attached is a fault.</summary>
    protected MobController Owner => Mob ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a mob.");

    protected override IRandomSource Rolls =>
        Mob?.side?.Random ?? throw new InvalidOperationException($"The {GetType().Name} of a mob rolls without a board.");
}
