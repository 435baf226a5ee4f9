/// <summary>A map skin as the screens use it, made from its id; the id is also the skin's reward id.</summary>
public sealed class MapSkinDetail
{
    public readonly int id;

    public MapSkinDetail(int id)
    {
        this.id = id;
    }

    /// <summary>The map skin detail of that id.</summary>
    public static MapSkinDetail Find(int mapSkinId) => new(mapSkinId);
}
