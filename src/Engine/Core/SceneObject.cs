namespace Engine;

/// <summary>
/// A node of the scene tree: a name, tag and layer, an active flag, a transform with children and a list of components.
/// A new object goes to the active scene of the current world, or stays detached (a template tree) when there is none
/// or when created with <see cref="CreateDetached"/>.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    // In the order added; the slots past the count are empty.
    private Component[] _components = [];
    private int _componentCount;
    private bool _activeSelf = true;
    private Scene? _rootScene;
    private string _tag = kUntagged;

    public SceneObject(string name = "SceneObject")
        : this(name, World.Current?.ActiveScene)
    {
    }

    private SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        if (scene is not null)
        {
            scene.AddRoot(this);
            _rootScene = scene;
            RefreshLiveness();
        }
    }

    /// <summary>An object outside every scene: it never runs hooks until attached under a live parent or instantiated.</summary>
    public static SceneObject CreateDetached(string name) => new(name, null);

    public string Name { get; set; }

    /// <summary>The tag an object has until given another.</summary>
    public const string kUntagged = "Untagged";

    public string Tag
    {
        get => _tag;
        set
        {
            var previous = _tag;
            if (previous == value)
            {
                return;
            }
            _tag = value;
            Transform.TagChanged(previous);
        }
    }

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all parents active and part of a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Scene? Scene
    {
        get
        {
            var root = Transform.Root.SceneObject;
            return root._rootScene;
        }
    }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    internal int RootIndex
    {
        get => _rootScene?.Roots.IndexOf(this) ?? -1;
        set => _rootScene?.MoveRoot(this, value);
    }

    internal ReadOnlySpan<Component> Components => _components.AsSpan(0, _componentCount);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshLiveness();
    }

    /// <summary>Creates a child object under this one.</summary>
    public SceneObject AddChild(string name)
    {
        var child = CreateDetached(name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Children in sibling order; inactive ones only when asked.</summary>
    public IEnumerable<SceneObject> GetChildren(bool includeInactive = false)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                yield return child;
            }
        }
    }

    /// <summary>Keeps this root object when scenes are loaded, by moving it to the persistent scene.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{Name}: only root objects can survive scene loads.");
        }
        var world = World.Require();
        RemoveFromSceneRoots();
        _rootScene = world.PersistentScene;
        world.PersistentScene.AddRoot(this);
        RefreshLiveness();
    }

    internal void RemoveFromSceneRoots()
    {
        if (Transform.Parent is null && _rootScene is not null)
        {
            _rootScene.RemoveRoot(this);
        }
        _rootScene = null;
    }

    internal void OnParentChanged(Scene? previousScene)
    {
        if (Transform.Parent is null && previousScene is not null && previousScene.IsLoaded)
        {
            _rootScene = previousScene;
            previousScene.AddRoot(this);
        }
        RefreshLiveness();
    }

    internal void AttachToScene(Scene scene)
    {
        _rootScene = scene;
        scene.AddRoot(this);
        RefreshLiveness();
    }

    /// <summary>Recomputes whether this object and its subtree are live and runs enable or disable hooks accordingly.</summary>
    internal void RefreshLiveness()
    {
        var parent = Transform.Parent?.SceneObject;
        var live = !IsDestroyed && _activeSelf && (parent is null ? _rootScene is not null && _rootScene.IsLoaded : parent.ActiveInHierarchy);
        if (live != ActiveInHierarchy)
        {
            ActiveInHierarchy = live;
            for (var i = 0; i < _componentCount; i++)
            {
                RefreshComponent(_components[i]);
            }
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).SceneObject.RefreshLiveness();
            }
        }
    }

    /// <summary>Brings one component's hooks in line with its enabled flag and the object's liveness.</summary>
    internal void RefreshComponent(Component component)
    {
        if (component.IsDestroyed || component.SceneObject != this)
        {
            return;
        }
        var world = World.Current;
        if (ActiveInHierarchy && world is not null && !component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
            if (component.IsDestroyed || !ActiveInHierarchy)
            {
                return;
            }
        }
        var shouldRun = ActiveInHierarchy && component.Enabled && world is not null;
        if (shouldRun && !component.EnabledHooked)
        {
            component.EnabledHooked = true;
            world!.Register(component);
            component.OnEnable();
        }
        else if (!shouldRun && component.EnabledHooked)
        {
            component.EnabledHooked = false;
            world?.Routines.StopAll(component);
            world?.Unregister(component);
            component.OnDisable();
        }
    }
}
