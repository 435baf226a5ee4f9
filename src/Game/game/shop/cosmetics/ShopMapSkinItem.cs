using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.mapskins;
using game_service;
using kolra.ui.lists;

namespace game.shop.cosmetics;

/// <summary>
/// One entry of the map skin shop: the skin's name and picture from the backend's display data (the skin
/// definition's icon when the display data names no picture, otherwise the picture loaded from its address) above its
/// price widget. An entry without display data logs an error, shows the owned skin's icon and name and offers no price.
/// </summary>
public sealed class ShopMapSkinItem : BaseUIData<ShopMapSkinData>
{
    public static readonly Vector2 kSize = new(220, 236);

    public int mapSkinID;
    public TextLabel mapNameTxt = null!;
    public Image mapImg = null!;
    public MapSkinPrice price = null!;

    /// <summary>The latest picture load (complete when none runs).</summary>
    public Task PictureLoad { get; private set; } = Task.CompletedTask;

    public static ShopMapSkinItem Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Map skin", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var item = back.SceneObject.AddComponent<ShopMapSkinItem>();
        var frame = UiFactory.Image(back, "Picture frame", new Color(30, 36, 58), 10);
        frame.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 110));
        item.mapImg = UiFactory.Image(frame, "Picture", Color.White, 8);
        item.mapImg.RectTransform.Fill(left: 4, right: 4, top: 4, bottom: 4);
        item.mapNameTxt = UiFactory.Label(back, string.Empty, 22, look.Text);
        item.mapNameTxt.bold = true;
        item.mapNameTxt.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -126), new Vector2(200, 30));
        item.price = MapSkinPriceLook.Build(back, new Vector2(0, 12));
        return item;
    }

    public override void SetData(ShopMapSkinData record) => UpdateUI(record);

    public void UpdateUI(ShopMapSkinData record)
    {
        mapSkinID = record.mapSkinID;
        if (GameService.MapSkinConfigs.Find(config => config.mapSkinID == record.mapSkinID) is not { } config)
        {
            Log.Error($"The map skin shop entry {record._id} names map skin {record.mapSkinID}, which has no display data.");
            var owned = MapSkin.Find(record.mapSkinID);
            mapImg.sprite = Sprite.Of(owned?.Icon);
            mapNameTxt.text = owned?.Name ?? string.Empty;
            price.SceneObject.SetActive(false);
            return;
        }
        if (string.IsNullOrEmpty(config.img))
        {
            mapImg.sprite = Sprite.Of(MapSkinDetail.Find(record.mapSkinID).Icon);
        }
        else
        {
            PictureLoad = GetMapImage(config.img, record.mapSkinID);
        }
        mapNameTxt.text = config.name;
        price.SceneObject.SetActive(true);
        price.Setup(new MapSkinPriceEntry(record.mapSkinID, (PriceCurrency)record.currency, record.price));
    }

    private async Task GetMapImage(string address, int shownSkin)
    {
        var picture = await GameGlobals.GetImage(address);
        if (this.IsAlive() && mapSkinID == shownSkin && picture is not null)
        {
            mapImg.sprite = picture;
        }
    }
}
