using Engine;

namespace kolra.ui.helpers;

/// <summary>Loads addressable assets for the framework, each at most once while its reference holds the result.</summary>
public static class AddressableLoader
{
    /// <summary>The reference's own loaded result when it has one as <typeparamref name="T"/>, else a new load as T; a failed load fails the task.</summary>
    public static async Task<T?> GetOrLoadAsync<T>(AssetReference reference) where T : class
    {
        if (reference.IsDone && reference.Result is T loaded)
        {
            return loaded;
        }
        return await reference.LoadAssetAsync<T>();
    }

    /// <summary>A template: the reference's loaded result (none when that is not a scene object), else a new load.</summary>
    public static async Task<SceneObject?> GetOrLoadAsync(AssetReference reference)
    {
        if (reference.IsDone && reference.Result is { } loaded)
        {
            return loaded as SceneObject;
        }
        return await reference.LoadAssetAsync<SceneObject>();
    }
}
