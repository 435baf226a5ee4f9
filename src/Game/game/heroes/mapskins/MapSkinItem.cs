using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service;
using kolra.ui.lists;

namespace game.heroes.mapskins;

/// <summary>One entry of the map-skin list: the skin's icon with a buy button (not owned), a use button (owned) or the in-use marker.</summary>
public sealed class MapSkinItem : BaseUIData<MapSkinData>
{
    public Image? icon;
    public Button? useButton;
    public Button? buyButton;
    public SceneObject? inUseMarker;
    public TextLabel? nameText;
    public MapSkinData? data;

    /// <summary>The latest buy or use (complete when none runs).</summary>
    public Task Action { get; private set; } = Task.CompletedTask;

    public override void SetData(MapSkinData entry)
    {
        data = entry;
        var skin = MapSkinDetail.Find(entry.mapSkinID);
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(skin.Icon);
        }
        if (nameText is not null)
        {
            nameText.text = skin.Key;
        }
        buyButton?.SceneObject.SetActive(!entry.isActive);
        useButton?.SceneObject.SetActive(entry is { isActive: true, ingameStatus: 0 });
        inUseMarker?.SetActive(entry is { isActive: true, ingameStatus: 1 });
    }

    public void BuyMapskin() => Action = Buying();

    public void UseMapskin()
    {
        if (data is not null)
        {
            Action = MapSkinEquip.Use(data.mapSkinID);
        }
    }

    /// <summary>Opens the purchase popup with the backend's two options of the highest currency codes; nothing on a failed or empty answer.</summary>
    private async Task Buying()
    {
        if (data is null)
        {
            return;
        }
        var answer = await GameService.GetItemMapSkinShop(data.mapSkinID);
        if (answer.code != ResponseCode.SUCCESS || answer.data is not { Count: > 0 } options)
        {
            return;
        }
        var sorted = options.OrderByDescending(static option => option.currency).ToList();
        MapskinBuyConfirmPopup.Show(sorted[0], sorted.Count > 1 ? sorted[1] : null);
    }

    protected override void Awake()
    {
        if (useButton is not null)
        {
            useButton.Clicked += UseMapskin;
        }
        if (buyButton is not null)
        {
            buyButton.Clicked += BuyMapskin;
        }
    }
}
