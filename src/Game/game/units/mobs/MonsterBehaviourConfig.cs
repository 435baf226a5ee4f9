using Engine;

namespace game.units.mobs;

/// <summary>
/// The behaviour a monster template carries, from the balance asset: its kind and that kind's numbers (movement type;
/// visible and invisible seconds; shield share and seconds).
/// </summary>
public sealed class MonsterBehaviourConfig
{
    public MonsterBehaviourKind kind;
    public MovementType movementType;
    public float skillCD = 7;
    public float inviDuration = 3;
    public float shieldPercent = 0.2f;
    public float shieldDuration = 8;

    /// <summary>Adds the kind's behaviour with these numbers to the template object and returns it.</summary>
    public BaseMonsterBehaviour AddTo(SceneObject template)
    {
        switch (kind)
        {
            case MonsterBehaviourKind.Invisibility:
                var invisibility = template.AddComponent<MonsterS6Skill>();
                invisibility.skillCD = skillCD;
                invisibility.inviDuration = inviDuration;
                return invisibility;
            case MonsterBehaviourKind.SpawnShield:
                var shield = template.AddComponent<MonsterS8Skill>();
                shield.shieldPercent = shieldPercent;
                shield.shieldDuration = shieldDuration;
                return shield;
            default:
                var movement = template.AddComponent<BaseMonsterSkill>();
                movement.MovementType = movementType;
                return movement;
        }
    }
}
