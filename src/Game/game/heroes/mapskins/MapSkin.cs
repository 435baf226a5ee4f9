using System.Text.Json.Serialization;
using Engine;
using kolra.userdata.items;

namespace game.heroes.mapskins;

/// <summary>A map skin in the player's inventory: an item of the map-skin kind.</summary>
public sealed class MapSkin : Item
{
    private MapSkinDetail? _skinDetail;

    /// <summary>The catalogue entry, made on first use and then kept.</summary>
    [JsonIgnore]
    public MapSkinDetail SkinDetail => _skinDetail ??= new MapSkinDetail(detailId);

    public string Name => SkinDetail.Key;

    public Texture? Icon => SkinDetail.Icon;

    public MapSkinConfig? Config => SkinDetail.Config;

    public bool ConfigByReference => SkinDetail.Detail?.extendConfig.useReference ?? false;

    public int MapSkinId => SkinDetail.MapSkinId;

    public Task LoadConfigAsync() => SkinDetail.LoadConfigAsync();

    public static MapSkin? Find(int itemId) => UserInventory.Find<MapSkin>(itemId);

    public static List<MapSkin> All => UserInventory.FindAll<MapSkin>() ?? [];

    public static List<MapSkin> FindAll(Predicate<MapSkin> match) => All.FindAll(match);
}
