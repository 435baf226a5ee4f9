/*
 * Keys the templates that VFXManager.PlayAt looks up; neither VFXManager nor StandInEffects
 * registers one for COUNT.
 */
namespace game.effects;

/// <summary>The board's standard effects.</summary>
public enum VfxType
{
    HeroAppeared = 0,
    HeroMerged = 1,
    HeroLevelUp = 2,
    MobAppeared = 3,
    HeroDownLevel = 4,
    HeroRemove = 5,
    HeroReplace = 6,
    COUNT = 7,
}
