namespace game.battle.modes.worldboss;

/// <summary>The stages of a world boss round, in the order a run goes through them.</summary>
public enum WorldBossStage
{
    NONE = 0,
    CheckUnique = 1,
    Mob = 2,
    MobReturn = 3,
    Spell = 4,
    Gauge = 5,
    Skill = 6,
}
