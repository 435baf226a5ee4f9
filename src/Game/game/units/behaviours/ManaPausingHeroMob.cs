using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours;

/// <summary>A hero mob whose skill can stop its mana gain for a while; every life starts gaining mana.</summary>
public abstract class ManaPausingHeroMob : BaseHeroMobBehaviour
{
    public override bool CanGainMana => MayGainMana;

    protected bool MayGainMana { get; set; } = true;

    public override void OnSpawn()
    {
        base.OnSpawn();
        MayGainMana = true;
    }

    /// <summary>The effect's removal, after what it already does, also runs the action.</summary>
    protected static void AfterRemoval(MobStatusEffect effect, Action action)
    {
        var removed = effect.onRemoved;
        effect.onRemoved = () =>
        {
            removed();
            action();
        };
    }
}
