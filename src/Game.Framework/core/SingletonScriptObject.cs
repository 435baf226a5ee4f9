using System.Reflection;
using Engine;

namespace kolra;

/// <summary>
/// A data asset with one globally reachable instance, <see cref="Ins"/>, loaded on first use from the resource
/// <c>Data/&lt;simple class name&gt;</c> (the file Assets/Data/&lt;ClassName&gt;.json). After each load the asset's own
/// instance method <c>Init</c> (public or not, no arguments) runs, when its class has one. Each world loads its own
/// instance, so values the run sets on an asset (remote configuration, boot settings) stay in that world.
/// Main thread only.
/// </summary>
public abstract class SingletonScriptObject<T> : DataAsset where T : SingletonScriptObject<T>
{
    /// <summary>Resource folder of the singleton data assets.</summary>
    public const string kResourceFolder = "Data/";

    private const string kInitMethodName = "Init";

    private static T? Loaded
    {
        get => World.Require().State<Slot>().asset;
        set => World.Require().State<Slot>().asset = value;
    }

    /// <summary>The loaded asset; null when the resources hold no such asset (every call then tries the load again).</summary>
    public static T? Ins
    {
        get
        {
            if (Loaded.IsAlive())
            {
                return Loaded;
            }
            Reload();
            return Loaded;
        }
    }

    /// <summary>The resource path the asset is loaded from.</summary>
    public static string AssetPath => kResourceFolder + typeof(T).Name;

    /// <summary>Loads the asset again and re-runs its initialisation; a missing resource leaves no asset.</summary>
    public static void Reload()
    {
        Loaded = Resources.Load(typeof(T), AssetPath) as T;
        if (Loaded.IsAlive())
        {
            CallInitMethod();
        }
    }

    /// <summary>Runs the stored asset's <c>Init</c> when its run-time class (or a base class) declares one.</summary>
    public static void CallInitMethod()
    {
        if (!Loaded.IsAlive())
        {
            return;
        }
        FindInit(Loaded.GetType())?.Invoke(Loaded, null);
    }

    private static MethodInfo? FindInit(Type? type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (; type is not null; type = type.BaseType)
        {
            var method = type.GetMethod(kInitMethodName, flags, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    }

    /// <summary>One world's loaded asset.</summary>
    private sealed class Slot
    {
        public T? asset;
    }
}
