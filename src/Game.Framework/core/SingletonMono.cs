using Engine;

namespace kolra;

/// <summary>
/// A manager component with one globally reachable instance, <see cref="Ins"/>: the first one found in the loaded scenes,
/// or one created on a new scene object when there is none. A root instance survives scene loads. Once an instance of the
/// class has been destroyed, <see cref="Ins"/> no longer searches or creates for the rest of the world's run.
/// The stored instance and that flag belong to the current world, so each world (each host) has its own instance.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    /// <summary>Name prefix of the scene objects that <see cref="Ins"/> creates.</summary>
    public const string kCreatedObjectPrefix = "(singleton) ";

    private static Slot State => World.Require().State<Slot>();

    private static T? Stored
    {
        get => State.instance;
        set => State.instance = value;
    }

    /// <summary>
    /// The instance of <typeparamref name="T"/>. After the class's instance was destroyed this is that destroyed
    /// instance (test with <c>IsAlive</c> during shutdown). Main thread only while no live instance is stored.
    /// </summary>
    public static T Ins
    {
        get
        {
            if (Stored.IsAlive())
            {
                return Stored;
            }
            if (IsQuitting)
            {
                // Only an instance destroyed before anything stored it leaves nothing to hand out here.
                return Stored!;
            }
            Stored = World.FindFirst<T>() ?? Create();
            MakePersistentIfRoot(Stored);
            return Stored;
        }
    }

    /// <summary>The stored instance when it is alive, without searching or creating one.</summary>
    protected static T? Existing => Stored.IsAlive() ? Stored : null;

    private static bool IsQuitting => State.applicationIsQuitting;

    private static T Create()
    {
        var owner = new SceneObject(kCreatedObjectPrefix + typeof(T).FullName);
        return (T)owner.AddComponent(typeof(T));
    }

    private static void MakePersistentIfRoot(T instance)
    {
        if (instance.Transform.Parent is null && instance.SceneObject.Scene != World.Current?.PersistentScene)
        {
            instance.SceneObject.DontDestroyOnLoad();
        }
    }

    /// <summary>Creation hook; overrides call the base.</summary>
    protected override void Awake()
    {
    }

    /// <summary>First-frame hook: adopts an instance when none is stored yet; overrides call the base.</summary>
    protected override void Start()
    {
        if (Stored.IsAlive())
        {
            return;
        }
        Stored = World.FindFirst<T>() ?? (T)this;
        MakePersistentIfRoot(Stored);
    }

    /// <summary>Destruction hook: from now on <see cref="Ins"/> of this class neither searches nor creates.</summary>
    protected override void OnDestroy() => State.applicationIsQuitting = true;

    /// <summary>One world's instance of the class and its quitting flag.</summary>
    private sealed class Slot
    {
        public T? instance;
        public bool applicationIsQuitting;
    }
}
