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
}
