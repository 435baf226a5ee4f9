using Engine;
using kolra.userdata.items;

namespace game.heroes.mapskins;

/// <summary>
/// The catalogue entry of one map skin: an item of the map-skin kind whose id stat carries the skin's id on the
/// backend, in the player's stat and on the board. The empty entry (no detail) stands for a skin the catalogue lacks.
/// </summary>
public readonly partial struct MapSkinDetail
{
    /// <summary>The item kind of every map skin in the item asset.</summary>
    public const string kDefinitionName = nameof(MapSkin);

    /// <summary>The item stat that carries the map skin id.</summary>
    public const int kMapSkinIdStat = 915077608;

    /// <summary>The entry of the item id; the empty entry when the catalogue has none.</summary>
    public MapSkinDetail(int id)
    {
        DefinitionId = id;
        Detail = ItemAsset.Ins?.Find(id);
    }

    public MapSkinDetail(ItemDetail detail)
    {
        DefinitionId = detail.id;
        Detail = detail;
    }

    public int DefinitionId { get; }

    public ItemDetail? Detail { get; }

    public string Key => Detail?.name ?? string.Empty;

    public Texture? Icon => Detail?.icon;

    public bool Active => Detail?.active ?? false;

    public SceneObject? UITemplate => Detail?.UITemplate;

    /// <summary>The loaded board configuration; none before it loads.</summary>
    public MapSkinConfig? Config => (DataAsset?)Detail?.extendConfig as MapSkinConfig;

    /// <summary>The map skin id stat; 0 (the default map) for an entry without it.</summary>
    public int MapSkinId => Detail?.Stat(kMapSkinIdStat)?.value.AsInt ?? 0;

    /// <summary>Every map-skin entry in catalogue order, listed once for the world.</summary>
    public static IReadOnlyList<MapSkinDetail> All =>
        State.all ??= (ItemAsset.Ins?.FindByDefinition(kDefinitionName, null) ?? []).ConvertAll(static item => new MapSkinDetail(item));

    public static List<MapSkinDetail> FindAll(Predicate<MapSkinDetail> match) => All.Where(skin => match(skin)).ToList();

    /// <summary>The first entry whose map skin id is the argument; the empty entry when none is.</summary>
    public static MapSkinDetail Find(int mapSkinId) => All.FirstOrDefault(skin => skin.Detail is not null && skin.MapSkinId == mapSkinId);

    /// <summary>Starts the load of the board configuration and gives its task; the empty entry has nothing to load.</summary>
    public Task LoadConfigAsync() => Detail?.extendConfig.LoadAssetAsync<MapSkinConfig>() ?? Task.CompletedTask;
}
