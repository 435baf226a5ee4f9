using Engine;

namespace game.core;

/// <summary>The badge of one rarity text on hero cards, shop items and summon views.</summary>
public sealed class RatiesConfig
{
    public string rate = string.Empty;
    public Color colorIcon = Color.White;
    public Texture? rateIcon;
}
