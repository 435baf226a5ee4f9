using Engine;

namespace kolra;

/// <summary>
/// A manager component with one globally reachable instance, <see cref="Ins"/>: the first one found in the loaded scenes,
/// or one created on a new scene object when there is none. A root instance survives scene loads. Once an instance of the
/// class has been destroyed, <see cref="Ins"/> no longer searches or creates for the rest of the world's run.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    /// <summary>Name prefix of the scene objects that <see cref="Ins"/> creates.</summary>
    public const string kCreatedObjectPrefix = "(singleton) ";

    private static T? _instance;
    private static bool applicationIsQuitting;
    private static World? s_quittingWorld;

    static SingletonMono()
    {
        SingletonStatics.Register(static () =>
        {
            _instance = null;
            applicationIsQuitting = false;
            s_quittingWorld = null;
        });
    }

    /// <summary>
    /// The instance of <typeparamref name="T"/>. After the class's instance was destroyed this is that destroyed
    /// instance (test with <c>IsAlive</c> during shutdown). Main thread only while no live instance is stored.
    /// </summary>
    public static T Ins
    {
        get
        {
            if (_instance.IsAlive())
            {
                return _instance;
            }
            if (IsQuitting)
            {
                // Only an instance destroyed before anything stored it leaves nothing to hand out here.
                return _instance!;
            }
            _instance = World.FindFirst<T>() ?? Create();
            MakePersistentIfRoot(_instance);
            return _instance;
        }
    }

    /// <summary>The stored instance when it is alive, without searching or creating one.</summary>
    protected static T? Existing => _instance.IsAlive() ? _instance : null;

    /// <summary>
    /// The quitting flag belongs to the world in which the instance was destroyed; a new world (a new host) starts afresh.
    /// </summary>
    private static bool IsQuitting => applicationIsQuitting && s_quittingWorld == World.Current;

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
        if (_instance.IsAlive())
        {
            return;
        }
        _instance = World.FindFirst<T>() ?? (T)this;
        MakePersistentIfRoot(_instance);
    }

    /// <summary>Destruction hook: from now on <see cref="Ins"/> of this class neither searches nor creates.</summary>
    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
        s_quittingWorld = World.Current;
    }
}
