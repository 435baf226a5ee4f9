/// <summary>A map skin as the screens use it, made from its id.</summary>
public sealed class MapSkinDetail
{
    public readonly int id;

    public MapSkinDetail(int id)
    {
        this.id = id;
    }
}
