using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui;

/// <summary>
/// Touch input on one object of the game world. While enabled it reads the first finger each frame (further fingers
/// are ignored; a press over the interface is ignored unless <see cref="ignorePointerOverUI"/>): a press whose ray
/// hits the object (or any press with <see cref="freeTouch"/>) raises <see cref="onTouchBegan"/>, each frame the
/// finger moved raises <see cref="onTouchMoved"/>, letting go raises <see cref="onTouchEnded"/> and, when nothing
/// moved, <see cref="onClick"/> and <see cref="clickEvent"/>. Moves and the release are hit against the object, or
/// with <see cref="usePlane"/> against the <see cref="TouchPlane"/> placed at the press. An owner that reads the
/// pointer another way (an interface image) feeds <see cref="Press"/>, <see cref="Move"/> and <see cref="Release"/>
/// itself and leaves the handler disabled.
/// </summary>
public sealed class TouchHandler : Component
{
    public const float kMoveDistance = 400;
    public const float kReleaseDistance = 200;

    public bool freeTouch;
    public float sensitive = 1;
    public SceneObject? target;
    public bool usePlane;
    public bool useMainCamera = true;
    public string camera = string.Empty;
    public bool ignorePointerOverUI;

    // Room for the one follower a drag usually has, made with the handler rather than when it first joins.
    public HandlerList<TouchData> onTouchBegan = new(1);
    public HandlerList<TouchData> onTouchMoved = new(1);
    public HandlerList<TouchData> onTouchEnded = new(1);
    public HandlerList<TouchData> onClick = new();
    public HandlerList clickEvent = new();

    [NonSerialized]
    private bool _isTouched;
    [NonSerialized]
    private Vector3 _touchPosition;
    [NonSerialized]
    private Vector2 _touchPoint;
    [NonSerialized]
    private Camera? _camera;
    [NonSerialized]
    private InputState? _input;

    public bool Drag { get; set; }

    public Ray Ray { get; set; }

    public bool IsTouched => _isTouched;

    /// <summary>World point of the last accepted press or move.</summary>
    public Vector3 TouchPosition => _touchPosition;

    /// <summary>
    /// The camera of the rays: the first enabled camera named <see cref="camera"/> when <see cref="useMainCamera"/> is
    /// off and a name is given, else the main camera. Kept once found.
    /// </summary>
    public Camera? Camera => _camera.IsAlive() ? _camera : _camera = FindCamera();

    private SceneObject Target => target ?? SceneObject;

    /// <summary>The input of the handler's world, kept once read: every handler reads it each frame.</summary>
    private InputState WorldInput => _input ??= World.Require().Input;

    protected override void Update()
    {
        // No finger, nothing to do: the interface check below casts a ray through every canvas, which each hero's
        // handler would otherwise pay every frame.
        var input = WorldInput;
        if (input.TouchCount == 0)
        {
            return;
        }
        if (!ignorePointerOverUI && PointerOverUI())
        {
            return;
        }
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Moved when _isTouched:
                Move(touch.Position);
                break;
            case TouchPhase.Ended when _isTouched:
                Release(touch.Position);
                break;
        }
    }

    /// <summary>A press at a screen point: accepted when its ray first hits the object on the object's layer, or always with <see cref="freeTouch"/>.</summary>
    public void Press(Vector2 point)
    {
        Drag = false;
        if (Camera is not { } eye)
        {
            return;
        }
        var ray = eye.ScreenPointToRay(point);
        var obj = Target;
        var hit = Physics.Raycast(ray, out var first, float.PositiveInfinity, Physics.Mask(obj.Layer)) && BelongsTo(first.Collider, obj);
        if (!hit && !freeTouch)
        {
            return;
        }
        var data = new TouchData(point, obj.Transform.Position, Vector3.Zero, ray);
        _touchPoint = point;
        _touchPosition = freeTouch ? obj.Transform.Position : first.Point;
        _isTouched = true;
        onTouchBegan.Invoke(data);
        TouchPlane.Ins.Transform.Position = _touchPosition;
    }

    /// <summary>A move to a screen point: any change of the point marks the press as a drag; a hit raises the move.</summary>
    public void Move(Vector2 point)
    {
        if (Camera is not { } eye)
        {
            return;
        }
        var ray = eye.ScreenPointToRay(point);
        if (Vector2.DistanceSquared(point, _touchPoint) < 9.9999994e-11f)
        {
            return;
        }
        _touchPoint = point;
        Drag = true;
        if (Accepted(ray, kMoveDistance) is not { } hit)
        {
            return;
        }
        var data = new TouchData(point, hit, (hit - _touchPosition) * sensitive, ray);
        _touchPosition = hit;
        onTouchMoved.Invoke(data);
    }

    /// <summary>Letting go at a screen point: with a hit the touch ends, and a press that never moved is a click.</summary>
    public void Release(Vector2 point)
    {
        if (Camera is not { } eye)
        {
            return;
        }
        var ray = eye.ScreenPointToRay(point);
        if (Accepted(ray, kReleaseDistance) is not { } hit)
        {
            return;
        }
        var data = new TouchData(point, hit, (hit - _touchPosition) * sensitive, ray);
        onTouchEnded.Invoke(data);
        _isTouched = false;
        if (!Drag)
        {
            onClick.Invoke(data);
            clickEvent.Invoke();
        }
    }

    /// <summary>The first hit along the ray on the touch plane (with <see cref="usePlane"/>) or on <see cref="target"/>.</summary>
    private Vector3? Accepted(Ray ray, float distance)
    {
        var wanted = usePlane ? TouchPlane.Ins.SceneObject : target;
        if (wanted is null)
        {
            return null;
        }
        foreach (var hit in Physics.RaycastAll(ray, distance))
        {
            if (hit.Collider.SceneObject == wanted)
            {
                return hit.Point;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the finger is over the interface this frame (its first touch beginning there counts too): cast once a
    /// frame for all the handlers of the world, since every hero on a board has one.
    /// </summary>
    private static bool PointerOverUI()
    {
        var memo = World.Require().State<PointerOverUIFrame>();
        if (memo.frame != Time.FrameCount)
        {
            memo.frame = Time.FrameCount;
            memo.over = EventSystem.Current is { } events
                && (events.IsPointerOverUI() || Input.GetTouch(0).Phase == TouchPhase.Began && events.IsPointerOverUI(Input.GetTouch(0).FingerId));
        }
        return memo.over;
    }

    private sealed class PointerOverUIFrame
    {
        public int frame = -1;
        public bool over;
    }

    private static bool BelongsTo(Collider collider, SceneObject obj) =>
        collider.SceneObject == obj || collider.Transform.IsChildOf(obj.Transform);

    private Camera? FindCamera()
    {
        if (!useMainCamera && camera.Length > 0)
        {
            return World.FindAll<Camera>().Find(c => c.Name == camera && c.Enabled && c.SceneObject.ActiveInHierarchy);
        }
        return Engine.Camera.Main;
    }

    /// <summary>One touch event: the screen point, the world point, the world movement since the previous event (times <see cref="sensitive"/>) and the ray.</summary>
    public sealed record TouchData(Vector2 touchPoint, Vector3 position, Vector3 deltaTranslation, Ray ray);
}
