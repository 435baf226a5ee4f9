namespace game.units.heroes;

/// <summary>A hero's attack clip: its length at speed 1 and the time of its hit event, both in seconds at speed 1.</summary>
public readonly record struct AttackClip(float hitTime, float attackAnimDuration = AttackClip.kDefaultDuration)
{
    public const float kDefaultDuration = 1.333f;
}
