namespace game.shop.bundles;

/// <summary>A hero skin among a bundle's entries.</summary>
public sealed class HeroSkinJson
{
    public int heroSkinID;
    public int rarity;
    public int heroId;
}
