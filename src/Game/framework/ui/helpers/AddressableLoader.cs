using Engine;

namespace kolra;

/// <summary>Loads addressable assets for the framework.</summary>
public static class AddressableLoader
{
    /// <summary>The reference's own loaded result when it has one as <typeparamref name="T"/>, else a new load as T.</summary>
    public static async Task<T?> GetOrLoadAsync<T>(AssetReference reference) where T : class
    {
        if (reference.IsDone && reference.Result is T loaded)
        {
            return loaded;
        }
        return await reference.LoadAssetAsync<T>();
    }
}
