using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// A stored address of an asset that is loaded on demand through <see cref="Addressables"/>. The reference keeps
/// its own load operation: once it has completed, <see cref="Result"/> holds what it gave.
/// </summary>
public sealed class AssetReference
{
    /// <summary>The address: a template name, a data asset path or an image path; empty for none.</summary>
    public string key = "";

    public AssetReference()
    {
    }

    public AssetReference(string key)
    {
        this.key = key;
    }

    /// <summary>The key the loader resolves.</summary>
    [JsonIgnore]
    public object RuntimeKey => key;

    [JsonIgnore]
    public bool RuntimeKeyIsValid => key.Length > 0;

    /// <summary>The last load this reference started, or null before the first.</summary>
    [JsonIgnore]
    public Task<object?>? Operation { get; private set; }

    /// <summary>True once the last load has completed successfully.</summary>
    [JsonIgnore]
    public bool IsDone => Operation is { IsCompletedSuccessfully: true };

    /// <summary>The result of a completed load (null before, or when the address gave nothing).</summary>
    [JsonIgnore]
    public object? Result => IsDone ? Operation!.Result : null;

    /// <summary>Starts a load of the asset behind the key as <typeparamref name="T"/>.</summary>
    public async Task<T?> LoadAssetAsync<T>() where T : class => await LoadAssetAsync(typeof(T)) as T;

    /// <summary>Starts a load of the asset behind the key as <paramref name="type"/>; it becomes this reference's operation.</summary>
    public Task<object?> LoadAssetAsync(Type type)
    {
        var operation = Addressables.LoadAssetAsync(key, type);
        Operation = operation;
        return operation;
    }

    public override string ToString() => key;
}
