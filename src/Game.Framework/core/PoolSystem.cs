using Engine;
using Engine.UI;
using kolra.util;

namespace kolra;

/// <summary>
/// Pools of scene-object instances made from templates, one pool per template (by instance id). Instances are made in
/// batches, parked inactive under a container far outside the play area, handed out oldest first and taken back when
/// returned; instances their users merely switched off come back when a pool runs dry. Templates can be registered
/// under a text key (the key text itself is kept, so no two keys ever share an entry). Main thread only.
/// </summary>
public sealed partial class PoolSystem : SingletonMono<PoolSystem>
{
    private const string kContainerSuffix = " (pool)";

    private readonly Dictionary<string, SceneObject?> cachedObjects = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneObject> templateObjectMaps = new();
    private readonly Dictionary<int, Pool> pools = new();
    private readonly Dictionary<int, SceneObject> containers = new();
    private int _sizePreload = 5;

    // Instances the pools have made, the room the map from handed-out instances to their templates is kept at.
    private int _instancesMade;

    /// <summary>Default batch size of a preload, in the current world's pool system.</summary>
    public static int sizePreload
    {
        get => Ins._sizePreload;
        set => Ins._sizePreload = value;
    }

    /// <summary>Registers a template under a key; a later call with the same key replaces it.</summary>
    public static void SetObject(string key, SceneObject? template) => Ins.cachedObjects[key] = template;

    /// <summary>The template registered under the key, or none.</summary>
    public static SceneObject? GetObject(string key) => Ins.cachedObjects.GetValueOrDefault(key);

    /// <summary>An instance of the template registered under the key, else of the template at that resource path.</summary>
    public static SceneObject? RequireObject(string key)
    {
        if (Ins.cachedObjects.TryGetValue(key, out var template))
        {
            return RequireObject(template);
        }
        var instance = RequireObjectFromResources(key);
        if (instance is null)
        {
            Log.Error($"PoolSystem: no template could be found for key \"{key}\".");
        }
        return instance;
    }

    /// <summary>Loads the template at the resource path once (remembering a miss too), then hands out an instance.</summary>
    public static SceneObject? RequireObjectFromResources(string path) =>
        RequireObject(Ins.cachedObjects.GetOrCreate(path, LoadTemplate));

    public static SceneObject? RequireObject(SceneObject? template) => RequireObject(template, sizePreload);

    /// <summary>
    /// Hands out the oldest free instance of the template, preloading <paramref name="preloadCount"/> (at least 1) more
    /// when none is free. The instance is active and still a child of its container; the caller places it.
    /// </summary>
    public static SceneObject? RequireObject(SceneObject? template, int preloadCount)
    {
        if (template is null)
        {
            return null;
        }
        var system = Ins;
        var pool = system.GetPool(template.InstanceId) ?? system.CreatePool(template);
        pool.UpdateFreeObject();
        if (pool.FreeCount == 0)
        {
            pool.PreLoad(preloadCount);
        }
        var instance = pool.RequiredObject();
        system.templateObjectMaps[instance.InstanceId] = template;
        return instance;
    }

    /// <summary>
    /// Makes the template's pool hold at least <paramref name="count"/> instances, the missing ones reserved in whole
    /// batches of <see cref="sizePreload"/>: the pool hands out and grows as it would without them, but growing takes
    /// the reserved instances instead of making new ones.
    /// </summary>
    public static void Reserve(SceneObject? template, int count)
    {
        if (template is null)
        {
            return;
        }
        var system = Ins;
        var pool = system.GetPool(template.InstanceId) ?? system.CreatePool(template);
        if (pool.Count < count)
        {
            var batch = Math.Max(1, system._sizePreload);
            pool.Reserve((count - pool.Count + batch - 1) / batch * batch);
        }
    }

    /// <summary><see cref="Reserve(SceneObject?, int)"/> for the template registered under the key.</summary>
    public static void Reserve(string key, int count) => Reserve(GetObject(key), count);

    public static T? RequireObject<T>(T component) where T : Component => RequireObject<T>(component.SceneObject);

    public static T? RequireObject<T>(SceneObject template) where T : class => RequireObject<T>(template, sizePreload);

    public static T? RequireObject<T>(SceneObject template, int preloadCount) where T : class =>
        RequireObject(template, preloadCount)?.GetComponent<T>();

    /// <summary>Gives a handed-out instance back to its pool; an object that did not come from the pools is left as it is.</summary>
    public static void ReturnObject(SceneObject instance)
    {
        var system = Existing;
        if (system is null || !system.templateObjectMaps.TryGetValue(instance.InstanceId, out var template))
        {
            Log.Warning($"PoolSystem: \"{instance.Name}\" did not come from a pool and is not taken back.");
            return;
        }
        ReturnObject(template, instance);
        system.templateObjectMaps.Remove(instance.InstanceId);
    }

    public static void ReturnObject<T>(T component) where T : Component => ReturnObject(component.SceneObject);

    /// <summary>Gives an instance back to the template's pool; ignored during shutdown or when the pool was released.</summary>
    public static void ReturnObject(SceneObject template, SceneObject instance)
    {
        var system = Existing;
        if (system is null)
        {
            return;
        }
        var pool = system.GetPool(template.InstanceId);
        if (pool is null)
        {
            Log.Info($"PoolSystem: no pool for template {template.InstanceId}; the instance is not taken back.");
            return;
        }
        pool.ReturnObject(instance);
    }

    public static void ReleasePool(SceneObject template) => Existing?.ReleasePool(template.InstanceId);

    public static void ReleasePool<T>(T component) where T : Component => ReleasePool(component.SceneObject);

    /// <summary>Destroys the free instances of every pool; handed-out instances, pools and containers stay.</summary>
    public static void Cleanup() => Existing?.CleanupFreeObjects();

    public Pool? GetPool(int instanceId) => pools.GetValueOrDefault(instanceId);

    public Pool CreatePool(SceneObject template) =>
        pools.GetOrCreate(template.InstanceId, _ => template.GetComponent<RectTransform>() is null ? new Pool(template) : new UIRectPool(template))!;

    /// <summary>The container of a template's parked instances, made as a child of the pool system when missing.</summary>
    public SceneObject GetContainer(int instanceId, string name)
    {
        if (!containers.TryGetValue(instanceId, out var container) || !container.IsAlive())
        {
            container = new SceneObject(name);
            container.Transform.SetParent(Transform, worldPositionStays: false);
            containers[instanceId] = container;
        }
        return container;
    }

    /// <summary>Destroys every instance of the template's pool and forgets the pool; its container is kept for reuse.</summary>
    public void ReleasePool(int instanceId)
    {
        if (!pools.Remove(instanceId, out var pool))
        {
            return;
        }
        foreach (var instance in pool.AllList)
        {
            World.Destroy(instance);
        }
    }

    private void CleanupFreeObjects()
    {
        foreach (var instanceId in containers.Keys)
        {
            pools.GetValueOrDefault(instanceId)?.CleanUp();
        }
    }

    private static SceneObject? LoadTemplate(string path)
    {
        try
        {
            return Resources.LoadTemplate(path);
        }
        catch (KeyNotFoundException)
        {
            Log.Error($"PoolSystem: the template \"{path}\" could not be loaded.");
            return null;
        }
    }

    private static string ContainerName(SceneObject template) => template.Name + kContainerSuffix;
}
