namespace Engine;

/// <summary>Base of data assets: JSON files delivered with the game, read through <see cref="Resources"/>.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>The resource path the asset was loaded from (empty for assets made in code).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string ResourcePath { get; internal set; } = "";
}
