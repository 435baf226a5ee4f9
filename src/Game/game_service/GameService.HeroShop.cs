namespace game_service;

/// <summary>The hero shops: the heroes offered for rent.</summary>
public static partial class GameService
{
    private const string RentShopAction = "shop/rent";

    /// <summary>Reads the rent offers, each hero record processed in order; nothing is cached.</summary>
    public static Task<ShopRendResult> GetShopRentData() =>
        Read<ShopRendResult>(nameof(GetShopRentData), RentShopAction, static answer =>
        {
            answer.hero ??= [];
            answer.hero.ForEach(ProcessRemoteHero);
        });
}
