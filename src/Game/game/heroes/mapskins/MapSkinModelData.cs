using Engine;

namespace game.heroes.mapskins;

/// <summary>The gate of one map skin: its model and the pictures that dress a blue and a red gate.</summary>
public sealed class MapSkinModelData
{
    public int mapSkinId;
    public GateMesh gateMesh;
    public Texture? blueGateSprite;
    public Texture? redGateSprite;
}
