using game.units.heroes;

namespace game.effects.bullets;

/// <summary>What a <see cref="SkillBullet"/> hands its <see cref="SkillEffect"/>: the hero that fired it and two values and a flag of its skill.</summary>
public record struct SkillArgs(HeroController? hero, float value1, float value2, bool flag);
