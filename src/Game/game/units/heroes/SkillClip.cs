namespace game.units.heroes;

/// <summary>A hero's skill clip at speed 1: the time of its skill event (negative: the clip has none) and its length, in seconds.</summary>
public readonly record struct SkillClip(float skillEventTime, float duration = SkillClip.kDefaultDuration)
{
    public const float kDefaultDuration = 1.333f;

    public bool HasSkillEvent => skillEventTime >= 0;
}
