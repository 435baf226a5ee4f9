namespace game.heroes.mapskins;

/// <summary>The broker messages of the map skins: a skin was bought, the skin in use changed.</summary>
public static class MapSkinMessages
{
    public const string kBought = "map-skin-bought";
    public const string kEquipped = "map-skin-equipped";
}
