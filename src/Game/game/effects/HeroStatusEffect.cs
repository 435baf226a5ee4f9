/// <summary>A status effect on a board hero: its kind and its duration in seconds (0 lasts until it is removed).</summary>
public abstract class HeroStatusEffect
{
    protected HeroStatusEffect(StatusEffectType type, float duration)
    {
        Type = type;
        Duration = duration;
    }

    public StatusEffectType Type { get; }

    public float Duration { get; }
}
