namespace Backend.Contract.Routes;

/// <summary>The heroskin calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class HeroSkinRoutes
{
    [Get]
    public const string HeroSkinInventory = "hero-skin/inventory";

    [Get]
    public const string HeroSkinShop = "hero-skin/shop/{heroId}";

    [Get]
    public const string HeroSkinEquipped = "hero-skin/equipped";

    [Post]
    public const string EquipHeroSkin = "hero-skin/equip";

    [Post]
    public const string BuyHeroSkin = "hero-skin/buy";

    [Get]
    public const string HeroSkinConfig = "hero-skin/config";

    [Get]
    public const string HeroSkinValidate = "hero-skin/validate/{id}";
}
