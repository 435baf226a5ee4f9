using Engine;

/// <summary>The gate model and images of one map skin.</summary>
public sealed class MapSkinModelData
{
    public int id;
    public string mesh = string.Empty;
    public Texture? image;
    public Texture? icon;
}
