using Engine;

namespace kolra.data.json;

/// <summary>
/// Loads the asset behind a reference at most once at a time: a live result is kept, and a call made while a load
/// is under way waits for that load instead of starting another. A load that fails or yields nothing leaves no
/// result and clears <see cref="Loading"/>, so a later call tries again. A loaded scene-object template is registered
/// with the object pools under the reference's key.
/// </summary>
internal sealed class OnceAssetLoad
{
    private Task? _pending;

    /// <summary>The asset in use; holders may put an asset of their own here (a directly given one).</summary>
    public object? Origin { get; set; }

    public bool Loading => _pending is not null;

    /// <summary>True when a result is held and, if it is an engine object, not destroyed.</summary>
    public bool HasLiveOrigin => Origin is EngineObject engineObject ? engineObject.IsAlive() : Origin is not null;

    public Task LoadAsync(AssetReference reference, Type type)
    {
        if (HasLiveOrigin)
        {
            return Task.CompletedTask;
        }
        if (_pending is not null)
        {
            return _pending;
        }
        var load = Run(reference, type);
        if (!load.IsCompleted)
        {
            _pending = load;
        }
        return load;
    }

    private async Task Run(AssetReference reference, Type type)
    {
        try
        {
            Origin = await reference.LoadAssetAsync(type);
        }
        finally
        {
            _pending = null;
        }
        if (Origin is SceneObject template)
        {
            PoolSystem.SetObject(reference.RuntimeKey.ToString() ?? "", template);
        }
    }
}
