namespace game.battle.heroes;

/// <summary>The per-instance tint values of a hero model: grayscale (0 none) and brightness (1 plain).</summary>
public sealed class HeroAdditionalData
{
    public float grayscale;
    public float brightness = 1;
}
