namespace game.units.mobs;

/// <summary>Which trait a monster template's behaviour gives it.</summary>
public enum MonsterBehaviourKind
{
    /// <summary><see cref="BaseMonsterSkill"/>: the monster moves with its movement type.</summary>
    Movement = 0,

    /// <summary><see cref="MonsterS6Skill"/>: the monster fades from sight in a cycle.</summary>
    Invisibility = 1,

    /// <summary><see cref="MonsterS8Skill"/>: the monster spawns behind a shield.</summary>
    SpawnShield = 2,
}
