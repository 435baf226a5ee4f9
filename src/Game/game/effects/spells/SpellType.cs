namespace game.effects.spells;

/// <summary>The kind of a spell effect: which effect class carries it out.</summary>
public enum SpellType
{
    GainMana = 0,
    Freeze = 1,
    BlockSlot = 2,
    MovementSpeedUp = 3,
    CleanTrap = 4,
    RegenerationHeal = 5,
    InstantKill = 6,
    SealRune = 7,
    WB_MoveSpeedDecrease = 8,
    WB_FirstPickSpell = 9,
    WB_AttackDmgInc = 10,
    WB_AttackSpdInc = 11,
    WB_CriticalInc = 12,
    WB_LevelInc = 13,
    WB_ManaGenerateInc = 14,
    WB_StarInc = 15,
    WB_GoldMobInc = 16,
    WB_ProtectSkillBoss = 17,
    WB_AttackDmgDes = 18,
}
