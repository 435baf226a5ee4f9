namespace Backend.Contract.Routes;

/// <summary>The heroskin calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class HeroSkinRoutes
{
    /// <summary>GET.</summary>
    public const string HeroSkinInventory = "hero-skin/inventory";

    /// <summary>GET.</summary>
    public const string HeroSkinShop = "hero-skin/shop/{heroId}";

    /// <summary>GET.</summary>
    public const string HeroSkinEquipped = "hero-skin/equipped";

    /// <summary>POST.</summary>
    public const string EquipHeroSkin = "hero-skin/equip";

    /// <summary>POST.</summary>
    public const string BuyHeroSkin = "hero-skin/buy";

    /// <summary>GET.</summary>
    public const string HeroSkinConfig = "hero-skin/config";

    /// <summary>GET.</summary>
    public const string HeroSkinValidate = "hero-skin/validate/{id}";
}
