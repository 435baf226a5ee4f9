/*
 * Fills one inventory cell for a map skin and lets the player put that skin in use. SetData draws
 * everything from the entry, the backend's display list, the catalogue and the equipped stat; a
 * backend picture arrives later through LoadPicture. Awake ties the cell's own button to
 * EquipMapSkin, which works on the entry SetData last stored.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game_service;
using kolra.ui.lists;
using kolra.userdata.stats;

namespace game.heroes.mapskins;

/// <summary>
/// An owned map skin in an inventory list: its picture and name (the backend's display entry when there is one, the
/// catalogue's otherwise) and a use button while it is not the skin in use. Using it changes the equipped stat only.
/// </summary>
public sealed class InventoryMapSkinItem : BaseUIData<InventoryMapSkinData>
{
    public TextLabel? mapNameTxt;
    public Image? mapImg;
    public SceneObject? useBtnObj;
    public SceneObject? equipMaskObj;
    public InventoryMapSkinData? data;

    private Button? _button;

    /// <summary>The latest picture load (complete when none runs).</summary>
    public Task PictureLoad { get; private set; } = Task.CompletedTask;

    private Button? OwnButton => _button ??= GetComponent<Button>();

    public override void SetData(InventoryMapSkinData entry)
    {
        // Stored before any load starts, because LoadPicture compares its entry with this field.
        data = entry;
        useBtnObj?.SetActive(false);
        equipMaskObj?.SetActive(false);
        // An id the catalogue lacks gives the empty entry, whose icon is null and key empty, so no
        // check is needed below.
        var skin = MapSkinDetail.Find(entry.mapSkinID);
        if (GameService.MapSkinConfigs.Find(config => config.mapSkinID == entry.mapSkinID) is { } shown)
        {
            if (string.IsNullOrEmpty(shown.img))
            {
                SetPicture(skin.Icon);
            }
            else
            {
                PictureLoad = LoadPicture(shown.img, entry);
            }
            SetName(shown.name);
        }
        else
        {
            SetPicture(skin.Icon);
            SetName(skin.Key);
        }
        // With skin 3 equipped, the cell of skin 3 shows the mask and its button is locked; the
        // cell of skin 5 offers use.
        var inUse = UserStatIds.EquippedMapSkin.AsInt == entry.mapSkinID;
        useBtnObj?.SetActive(!inUse);
        equipMaskObj?.SetActive(inUse);
        if (OwnButton is { } button)
        {
            button.interactable = !inUse;
        }
    }

    public void EquipMapSkin()
    {
        if (data is null)
        {
            return;
        }
        // The stat is written before the message so that subscribers read the new skin.
        UserStatIds.SetEquippedMapSkin(data.mapSkinID);
        GameBroker.Notify(MapSkinMessages.kEquipped);
    }

    private async Task LoadPicture(string address, InventoryMapSkinData entry)
    {
        var picture = await GameGlobals.GetImage(address);
        // During the await the cell may have been destroyed or given another entry; a late picture
        // is then dropped.
        if (this.IsAlive() && data == entry && picture is not null && mapImg is not null)
        {
            mapImg.sprite = picture;
        }
    }

    private void SetPicture(Texture? texture)
    {
        if (mapImg is not null)
        {
            mapImg.sprite = Sprite.Of(texture);
        }
    }

    private void SetName(string name)
    {
        if (mapNameTxt is not null)
        {
            mapNameTxt.text = name;
        }
    }

    protected override void Awake()
    {
        if (OwnButton is { } button)
        {
            button.Clicked += EquipMapSkin;
        }
    }
}
