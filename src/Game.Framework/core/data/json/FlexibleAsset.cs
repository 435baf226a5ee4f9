using System.Text.Json.Serialization;
using Engine;

namespace kolra.data.json;

/// <summary>
/// A stored slot for an asset given either directly (stored with the record that holds the slot) or by an
/// addressable reference (loaded on demand). Callers load every flexible asset they are about to use, then read it
/// through the conversion to <typeparamref name="T"/>, which falls back to the direct asset.
/// </summary>
public class FlexibleAsset<T> where T : EngineObject
{
    public bool useReference;

    [JsonConverter(typeof(FlexibleAssetConverter))]
    public T? directAsset;

    public AssetReference assetReference = new();

    private readonly OnceAssetLoad _load = new();

    /// <summary>A load is under way.</summary>
    [JsonIgnore]
    public bool Loading => _load.Loading;

    /// <summary>The asset in use: a live loaded one, else the direct asset when not given by reference, else null.</summary>
    public static implicit operator T?(FlexibleAsset<T>? asset) => asset?.Resolve();

    /// <summary>Loads the referenced asset once (whatever <see cref="useReference"/> says); concurrent calls share one load.</summary>
    public Task LoadAssetAsync() => _load.LoadAsync(assetReference, typeof(T));

    /// <summary>As <see cref="LoadAssetAsync()"/>, reading the referenced asset as the concrete class <typeparamref name="TAsset"/>.</summary>
    public Task LoadAssetAsync<TAsset>() where TAsset : T => _load.LoadAsync(assetReference, typeof(TAsset));

    private T? Resolve()
    {
        if (!_load.HasLiveOrigin && !useReference)
        {
            _load.Origin = directAsset;
        }
        return _load.Origin as T;
    }
}
