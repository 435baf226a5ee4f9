namespace kolra.data;

/// <summary>The kind of asset an asset reference loads.</summary>
public enum AssetType
{
    Sprite = 0,
    SceneObject = 1,
    AudioClip = 2,
}
