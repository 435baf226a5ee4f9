using Engine;

namespace kolra.data.definitions;

/// <summary>A data asset that is not a singleton: reached through references held by other records.</summary>
public abstract class BaseScriptableObject : DataAsset
{
}
