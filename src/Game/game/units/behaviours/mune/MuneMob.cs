using game.units.mobs;

namespace game.units.behaviours.mune;

/// <summary>Mune as a hero mob: she flies over the road; she has no skill of her own.</summary>
public sealed class MuneMob : BaseHeroMobBehaviour
{
    protected override bool Reusable => true;

    public override void OnSpawn()
    {
        base.OnSpawn();
        Controller.MovementType = MovementType.Fly;
    }
}
