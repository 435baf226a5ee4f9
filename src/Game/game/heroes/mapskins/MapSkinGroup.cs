using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game_service;
using kolra.ui.lists;

namespace game.heroes.mapskins;

/// <summary>The map-skin page: one <see cref="MapSkinItem"/> per entry of the player's map-skin list, redrawn on a buy and on a change of the skin in use.</summary>
public sealed class MapSkinGroup : Component
{
    public Transform? mapskinContainer;
    public readonly UIListContainer<MapSkinData, MapSkinItem> listContainer = new();

    private readonly Action<GameManager> _bought;
    private readonly Action<GameManager> _equipped;

    public MapSkinGroup()
    {
        _bought = _ => BuyMapSkinSuccess();
        _equipped = _ => UpdateMapSkinEquipUI();
    }

    public void Refresh() => listContainer.SetList(mapskinContainer, GameService.MapSkinDatas ?? []);

    public void BuyMapSkinSuccess() => Refresh();

    public void UpdateMapSkinEquipUI() => Refresh();

    protected override void OnEnable()
    {
        Refresh();
        GameBroker.SubscribeAction(MapSkinMessages.kBought, _bought, callNow: false);
        GameBroker.SubscribeAction(MapSkinMessages.kEquipped, _equipped, callNow: false);
    }

    protected override void OnDisable()
    {
        GameBroker.UnsubscribeAction(MapSkinMessages.kBought, _bought);
        GameBroker.UnsubscribeAction(MapSkinMessages.kEquipped, _equipped);
    }
}
