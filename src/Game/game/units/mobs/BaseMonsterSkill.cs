namespace game.units.mobs;

/// <summary>The plain monster trait: at its spawn the monster takes the template's movement type.</summary>
public class BaseMonsterSkill : BaseMonsterBehaviour
{
    public MovementType MovementType;

    public override void OnSpawn()
    {
        base.OnSpawn();
        Controller.MovementType = MovementType;
    }
}
