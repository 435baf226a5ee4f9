using Engine;

/// <summary>The gate of one map skin: the pictures that dress a blue and a red gate.</summary>
public sealed class MapSkinModelData
{
    public int mapSkinId;
    public Texture? blueGateSprite;
    public Texture? redGateSprite;

    /// <summary>The picture for the gate's colour.</summary>
    public Texture? SpriteFor(GateColor color) => color == GateColor.Red ? redGateSprite : blueGateSprite;
}
