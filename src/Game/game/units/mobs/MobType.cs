/*
 * Ranks mobs in four tiers, numbered upwards from MINI_MOB to BOSS.
 */
namespace game.units.mobs;

public enum MobType
{
    MINI_MOB = 0,
    MOB = 1,
    MINI_BOSS = 2,
    BOSS = 3,
}
