using System.Text.Json.Serialization;
using Engine;
using kolra.data.json;
using kolra.ui.helpers;

namespace kolra.data.definitions;

/// <summary>An entry's asset for one declared asset reference, loaded on demand and kept once loaded.</summary>
public class AssetReferenceDetail
{
    public int id;
    public string name = BaseData.kDefaultText;
    public AssetType type = AssetType.Sprite;
    public AssetReference assetReference = new();

    private readonly OnceAssetLoad _load = new();

    public AssetReferenceDetail()
    {
    }

    public AssetReferenceDetail(AssetReferenceDefinition definition)
    {
        id = definition.id;
        name = definition.name;
        type = definition.type;
    }

    /// <summary>The loaded asset, or null.</summary>
    [JsonIgnore]
    public object? Origin => _load.Origin;

    /// <summary>A load is under way.</summary>
    [JsonIgnore]
    public bool Loading => _load.Loading;

    /// <summary>
    /// Loads the asset unless a live one is held; a call during a load waits for it. A loaded template is
    /// registered with the object pools under the reference's key.
    /// </summary>
    public Task LoadAssetAsync() => _load.LoadAsync(assetReference, typeof(object));

    /// <summary>The loaded asset when it is a <typeparamref name="T"/>; never loads.</summary>
    public T? AssetAs<T>() where T : class => _load.Origin as T;

    /// <summary>The reference's own result, or a new load as <typeparamref name="T"/>; the held asset is left alone.</summary>
    public Task<T?> GetOrLoadAsync<T>() where T : class => AddressableLoader.GetOrLoadAsync<T>(assetReference);
}
