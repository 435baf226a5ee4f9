namespace LocalServices.Backend.State;

/// <summary>The map skins a player owns and the one in use (0, the default map, unless another is chosen).</summary>
public sealed class MapSkinState
{
    public List<int> Owned { get; set; } = [];

    public int InUse { get; set; }
}
