using System.Numerics;
using Engine;
using kolra;

/// <summary>
/// A pooled object laid on a road for an owner hero or for a side, optionally with a lifetime. While open it looks for
/// the mobs inside its area on every tick of its ticker and tells its kind about each mob that enters
/// (<see cref="WatchMobDisappear"/>) and each that left or disappeared (<see cref="StopTrackingMob"/>); it closes by
/// hiding, leaving its side's traps, raising <see cref="onClosed"/> and releasing its mobs, and its object is
/// deactivated shortly after, which frees it for its pool. This base deals no damage and reports no hits.
/// </summary>
public class BaseTrap : Component
{
    public const float kCatchInterval = 0.03f;

    /// <summary>Seconds between a close and the deactivation that frees the object for reuse.</summary>
    public const float kDeactivateDelay = 0.4f;

    /// <summary>The layers of the mob colliders the trap looks for.</summary>
    public int mobLayer = Physics.AllLayers;

    /// <summary>The catching radius of the base area, a sphere around the trap.</summary>
    public float radius = 0.5f;

    /// <summary>Enabled while open, disabled by the close.</summary>
    public Renderer[] renderers = [];

    public HandlerList<BaseTrap> onClosed = new();

    protected readonly List<MobController> caughtMobs = new();

    private readonly List<MobController> _inside = new();
    private readonly List<MobController> _entered = new();
    private LateExecutor? _timer;
    private TickInterval? _ticker;
    private Action<MobController>? _onMobDisappeared;
    private Action? _close;
    private Action? _deactivate;

    public CharacterController? Side { get; private set; }

    public HeroController? OwnerHero { get; private set; }

    /// <summary>Placed for a side rather than for a hero.</summary>
    public bool Ownerless { get; private set; }

    /// <summary>Armed: it catches mobs.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Seconds after placement at which the trap closes itself; 0 or less: until closed by other means.</summary>
    public float Lifetime { get; private set; }

    /// <summary>The mobs inside the trap as of its last tick.</summary>
    public IReadOnlyList<MobController> CaughtMobs => caughtMobs;

    /// <summary>Delayed actions of the trap, on game time; all of them stop when it closes or its object is disabled.</summary>
    public LateExecutor Timer => _timer ??= new LateExecutor(this);

    public TickInterval Ticker => _ticker ??= GetComponent<TickInterval>() ?? AddComponent<TickInterval>();

    /// <summary>The creation step: the ticker runs <see cref="CatchMobs"/> every <see cref="kCatchInterval"/> seconds.</summary>
    protected override void Awake()
    {
        Ticker.interval = kCatchInterval;
        Ticker.onTick += CatchMobs;
    }

    /// <summary>The deactivation step: delayed actions stop and every caught mob is let go.</summary>
    protected override void OnDisable()
    {
        Timer.StopAll();
        ReleaseCaughtMobs();
    }

    /// <summary>Placed by a hero, for the hero's side: open, among the side's traps, closing after the lifetime when above 0.</summary>
    public virtual void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime)
    {
        var side = hero.side ?? throw new InvalidOperationException($"Trap {Name} was placed by hero {hero.Name}, who stands on no side.");
        OwnerHero = hero;
        Place(side, ownerless: false, position, rotation, lifetime);
    }

    /// <summary>Placed for a side without an owner hero, otherwise as <see cref="Activate"/>.</summary>
    public virtual void ActivateForSide(CharacterController side, Vector3 position, Quaternion rotation, float lifetime)
    {
        OwnerHero = null;
        Place(side, ownerless: true, position, rotation, lifetime);
    }

    /// <summary>
    /// Hides the trap, drops its pending delayed actions, schedules the deactivation of its object, leaves its side's
    /// traps, raises <see cref="onClosed"/> and lets every caught mob go.
    /// </summary>
    public virtual void Close()
    {
        SetRenderersEnabled(false);
        Timer.StopAll();
        Timer.RunAfterDelay(kDeactivateDelay, _deactivate ??= Deactivate);
        IsOpen = false;
        Side?.RemoveTrap(this);
        onClosed.Invoke(this);
        ReleaseCaughtMobs();
    }

    /// <summary>
    /// While open: the mobs that left the area since the last tick are let go, and each mob newly inside joins the
    /// caught mobs (in the order found) and is watched, as long as the trap is still open.
    /// </summary>
    public void CatchMobs()
    {
        if (!IsOpen)
        {
            return;
        }
        _inside.Clear();
        foreach (var collider in FindColliders())
        {
            if (collider.GetComponent<MobController>() is { } mob && !_inside.Contains(mob))
            {
                _inside.Add(mob);
            }
        }
        for (var i = caughtMobs.Count - 1; i >= 0; i--)
        {
            var mob = caughtMobs[i];
            if (!_inside.Contains(mob))
            {
                caughtMobs.RemoveAt(i);
                StopTrackingMob(mob);
            }
        }
        _entered.Clear();
        foreach (var mob in _inside)
        {
            if (!caughtMobs.Contains(mob))
            {
                caughtMobs.Add(mob);
                _entered.Add(mob);
            }
        }
        foreach (var mob in _entered)
        {
            if (!IsOpen)
            {
                break;
            }
            WatchMobDisappear(mob);
        }
    }

    /// <summary>The colliders on <see cref="mobLayer"/> within <see cref="radius"/> of the trap.</summary>
    protected virtual List<Collider> FindColliders() => Physics.OverlapSphere(Transform.Position, radius, mobLayer);

    /// <summary>A mob newly inside: the trap follows its disappearance (once however often it is told).</summary>
    protected virtual void WatchMobDisappear(MobController mob)
    {
        var handler = _onMobDisappeared ??= OnMobDisappeared;
        mob.onDisappeared -= handler;
        mob.onDisappeared += handler;
    }

    /// <summary>A mob that left, was let go or disappeared: the trap no longer follows it.</summary>
    protected virtual void StopTrackingMob(MobController mob) => mob.onDisappeared -= _onMobDisappeared;

    /// <summary>Schedules <see cref="Close"/> on <see cref="Timer"/>.</summary>
    protected void CloseAfter(float seconds) => Timer.RunAfterDelay(seconds, _close ??= Close);

    private void OnMobDisappeared(MobController mob)
    {
        caughtMobs.Remove(mob);
        StopTrackingMob(mob);
    }

    /// <summary>A deactivation still pending from an earlier close is dropped, so a trap placed again stays out.</summary>
    private void Place(CharacterController side, bool ownerless, Vector3 position, Quaternion rotation, float lifetime)
    {
        Timer.StopAll();
        Ownerless = ownerless;
        IsOpen = true;
        Lifetime = lifetime;
        Side = side;
        side.AddTrap(this);
        SceneObject.SetActive(true);
        SetRenderersEnabled(true);
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (lifetime > 0)
        {
            CloseAfter(lifetime);
        }
    }

    private void ReleaseCaughtMobs()
    {
        foreach (var mob in caughtMobs.ToList())
        {
            StopTrackingMob(mob);
        }
        caughtMobs.Clear();
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in renderers)
        {
            renderer.Enabled = enabled;
        }
    }

    private void Deactivate() => SceneObject.SetActive(false);
}
