using Engine;
using game_service;

namespace game.shop.cosmetics;

/// <summary>The emoji section switch: at its first start the first section shows exactly while the emoji shop holds an entry.</summary>
public sealed class EmojisShopManager : Component
{
    public List<SceneObject> shops = [];

    protected override void Start()
    {
        if (shops.Count > 0)
        {
            shops[0].SetActive(GameService.EmojisShop is { Count: > 0 });
        }
    }
}
