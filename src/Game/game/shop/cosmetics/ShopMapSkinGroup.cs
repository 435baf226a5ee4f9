using Backend.Contract.Records;
using Engine;
using game.battle;
using game_service;
using kolra.ui.lists;

namespace game.shop.cosmetics;

/// <summary>
/// The map skin section of the shop page: the backend's map skin shop list bound to its entries, bound again on
/// <see cref="ShopMessages.MapSkinShopChanged"/> while enabled; an empty list hides the section's entries.
/// </summary>
public sealed class ShopMapSkinGroup : Component
{
    public Transform itemTrans = null!;
    public readonly UIListContainer<ShopMapSkinData, ShopMapSkinItem> mapSkinList = new();

    private Action<GameManager>? _changed;

    /// <summary>Completes when every purchase and picture load of the bound entries has ended.</summary>
    public Task Settled => Task.WhenAll(mapSkinList.UIList.SelectMany(static item => (Task[])[item.price.Settled, item.PictureLoad]));

    public void Bind() => mapSkinList.SetList(itemTrans, GameService.ShopMapSkinData);

    protected override void OnEnable()
    {
        ShopMessages.Subscribe(ShopMessages.MapSkinShopChanged, _changed ??= _ => Bind());
        Bind();
    }

    protected override void OnDisable()
    {
        if (_changed is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.MapSkinShopChanged, _changed);
        }
    }
}
