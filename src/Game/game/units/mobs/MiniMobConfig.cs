namespace game.units.mobs;

/// <summary>A mini mob that a unit spawns: its template, and its speed and hit points as shares of the spawner's.</summary>
public sealed class MiniMobConfig
{
    public MobController? template;
    public float speedMultiply = 1;
    public float healScale = 1;

    /// <summary>
    /// The mini mob's record for a spawner: the template, the share of the spawner's maximum hit points (rounded), the
    /// share of its speed and no gold.
    /// </summary>
    public MobData DataFor(MobController spawner)
    {
        var template = this.template ?? throw new InvalidOperationException("The mini mob config has no template.");
        var maxHp = (int)Math.Round(healScale * (double)spawner.MaxHp, MidpointRounding.ToEven);
        return MobDataBuilder.FromTemplate(template, maxHp, spawner.speed * speedMultiply, 0);
    }
}
