using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.bullets;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.traps;

/// <summary>
/// A pooled object laid on a road for an owner hero or for a side, optionally with a lifetime. While open it looks for
/// the mobs inside its area whenever its ticker's real-time period has passed, in the trap stage of the
/// <see cref="CombatUpdateSystem"/> (after units and bullets), and tells its kind about each mob that enters
/// (<see cref="WatchMobDisappear"/>) and each that left or disappeared (<see cref="StopTrackingMob"/>). It deals its
/// <see cref="damageInfo"/> on request in the owner hero's name, or in the side's once it is ownerless, and reports
/// every hit and the first hit of each mob per opening. Lifetimes and delayed actions run on the game clock through
/// <see cref="Timer"/>. It closes by hiding, leaving its side's traps, raising <see cref="onClosed"/> and releasing its
/// mobs; its object is deactivated shortly after, which frees it for its pool.
/// </summary>
public class BaseTrap : Component, ICombatTicker
{
    public const float kCatchInterval = 0.03f;

    /// <summary>Seconds between a close and the deactivation that frees the object for reuse.</summary>
    public const float kDeactivateDelay = 0.4f;

    /// <summary>The layers of the mob colliders the trap looks for: the mobs' own, so heroes, traps and obstacles are never tested.</summary>
    public int mobLayer = Physics.Mask(MobController.kLayer);

    /// <summary>The catching radius of the base area, a sphere around the trap.</summary>
    public float radius = 0.5f;

    /// <summary>Enabled while placed, disabled by the close.</summary>
    public Renderer[] renderers = [];

    /// <summary>The hit the trap deals; its kind or its launcher fills it before placing.</summary>
    public DamageInfo damageInfo;

    /// <summary>Ticks look for mobs only while this is on; a kind may switch it off.</summary>
    public bool catchEnabled = true;

    public HandlerList<BaseTrap> onOpened = new();
    public HandlerList<BaseTrap, MobController> onDamageUniqueTarget = new();
    public HandlerList<BaseTrap, MobController> onDamageTarget = new();
    public HandlerList<BaseTrap> onClosed = new();

    // The trap's lists of mobs are made with the trap, with room for a crowd, rather than growing in its first catches.
    [NonSerialized] protected readonly List<MobController> caughtMobs = new(CharacterController.kUnitListRoom);

    /// <summary>The mobs hit at least once since the trap last closed.</summary>
    [NonSerialized] protected readonly List<MobController> hitMobs = new(CharacterController.kUnitListRoom);

    [NonSerialized] private readonly List<MobController> _inside = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<Collider> _found = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<MobController> _entered = new(CharacterController.kUnitListRoom);

    // Copies walked while hits or releases may change the lists they came from.
    [NonSerialized] private readonly List<MobController> _hitting = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly List<MobController> _releasing = new(CharacterController.kUnitListRoom);
    [NonSerialized] private readonly LateExecutor _timer;
    private TickInterval? _ticker;
    private SphereCollider? _sphere;
    private BoxCollider? _box;

    // The timer and the handlers a placing, a caught mob and a closing use, made with the trap rather than at its first use.
    private readonly Action<MobController> _onMobDisappeared;
    private readonly Action<HeroController> _onOwnerDeactivated;
    private readonly Action _close;
    private readonly Action _deactivate;

    public BaseTrap()
    {
        _timer = new LateExecutor(this);
        _onMobDisappeared = OnMobDisappeared;
        _onOwnerDeactivated = OnOwnerDeactivated;
        _close = Close;
        _deactivate = Deactivate;
    }

    public CharacterController? Side { get; private set; }

    public HeroController? OwnerHero { get; private set; }

    /// <summary>Damage goes in the side's name: placed for a side, or its owner hero left play.</summary>
    public bool Ownerless { get; private set; }

    /// <summary>Armed: it catches mobs.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Seconds after placement at which the trap closes itself; 0 or less: until closed by other means.</summary>
    public float Lifetime { get; private set; }

    /// <summary>The mobs inside the trap as of its last tick.</summary>
    public IReadOnlyList<MobController> CaughtMobs => caughtMobs;

    /// <summary>Delayed actions of the trap, on game time; all of them stop when it closes or its object is disabled.</summary>
    public LateExecutor Timer => _timer;

    /// <summary>The real-time ticker on the object, ticked by the trap stage; its tick runs <see cref="CatchMobs"/>.</summary>
    public TickInterval Ticker => _ticker ??= GetComponent<TickInterval>() ?? AddComponent<TickInterval>();

    /// <summary>The sphere collider on the object, looked up once, for the kinds whose area it is.</summary>
    public SphereCollider Sphere => _sphere ??= GetComponent<SphereCollider>()
        ?? throw new InvalidOperationException($"Trap {Name} has no sphere collider.");

    /// <summary>The box collider on the object, looked up once, for the kinds whose area it is.</summary>
    public BoxCollider Box => _box ??= GetComponent<BoxCollider>()
        ?? throw new InvalidOperationException($"Trap {Name} has no box collider.");

    /// <summary>The creation step: the ticker runs <see cref="CatchMobs"/> every <see cref="kCatchInterval"/> seconds.</summary>
    protected override void Awake()
    {
        Ticker.interval = kCatchInterval;
        Ticker.drivenByOwner = true;
        Ticker.onTick += CatchMobs;
    }

    /// <summary>The deactivation step: delayed actions stop and every caught mob is let go.</summary>
    protected override void OnDisable()
    {
        Timer.StopAll();
        ReleaseCaughtMobs();
    }

    /// <summary>Arms the trap: it catches mobs from the next trap stage on and its renderers show.</summary>
    public virtual void Open()
    {
        IsOpen = true;
        SetRenderersEnabled(true);
        JoinTrapStage();
    }

    /// <summary>
    /// Placed by a hero, for the hero's side: open, among the side's traps, turned ownerless when the hero leaves play,
    /// announced to the hero's behaviour, closing after the lifetime when above 0.
    /// </summary>
    public virtual void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime) =>
        PlaceForHero(hero, position, rotation, lifetime, open: true);

    /// <summary>Placed for a side without an owner hero, otherwise as <see cref="Activate"/> (no behaviour hears of it).</summary>
    public virtual void ActivateForSide(CharacterController side, Vector3 position, Quaternion rotation, float lifetime)
    {
        SetOwner(null);
        Place(side, ownerless: true, position, rotation, lifetime, open: true);
    }

    /// <summary>Placed by a hero as <see cref="Activate"/> without rotation, visible and registered but catching nothing until <see cref="Open"/>.</summary>
    public virtual void PlaceDormant(HeroController hero, Vector3 position, float lifetime) =>
        PlaceForHero(hero, position, Quaternion.Identity, lifetime, open: false);

    /// <summary><see cref="Activate"/> without rotation.</summary>
    public void PlaceAt(HeroController hero, Vector3 position, float lifetime) => Activate(hero, position, Quaternion.Identity, lifetime);

    /// <summary>
    /// Hides the trap, drops its pending delayed actions, schedules the deactivation of its object, leaves its side's
    /// traps, raises <see cref="onClosed"/>, forgets the mobs it hit and lets every caught mob go.
    /// </summary>
    public virtual void Close()
    {
        SetRenderersEnabled(false);
        Timer.StopAll();
        Timer.RunAfterDelay(kDeactivateDelay, _deactivate);
        IsOpen = false;
        Side?.RemoveTrap(this);
        onClosed.Invoke(this);
        hitMobs.Clear();
        ReleaseCaughtMobs();
    }

    /// <summary>
    /// While open and catching: the mobs that left the area since the last tick are let go, and each mob newly inside
    /// joins the caught mobs (in the order found) and is watched, as long as the trap is still open.
    /// </summary>
    public virtual void CatchMobs()
    {
        if (!IsOpen || !catchEnabled)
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

    /// <summary>The trap's hit goes to the mob in the side's name when ownerless, else in the owner hero's; then it is reported.</summary>
    public void HitMob(MobController mob) => HitMob(mob, damageInfo);

    /// <summary><see cref="HitMob(MobController)"/> for every mob of a copy of the list that does not fly.</summary>
    public void HitMobs(IReadOnlyList<MobController> mobs)
    {
        foreach (var mob in CopyForHits(mobs))
        {
            if (mob.MovementType != MovementType.Fly)
            {
                HitMob(mob);
            }
        }
        _hitting.Clear();
    }

    /// <summary><see cref="HitMob(MobController)"/> for every mob of a copy of the list, flying or not.</summary>
    public void HitAllMobs(IReadOnlyList<MobController> mobs)
    {
        foreach (var mob in CopyForHits(mobs))
        {
            HitMob(mob);
        }
        _hitting.Clear();
    }

    /// <summary>
    /// Nothing for a dead mob; otherwise the first hit of the mob since the trap opened raises
    /// <see cref="onDamageUniqueTarget"/>, and every hit raises <see cref="onDamageTarget"/>.
    /// </summary>
    public void ReportHit(MobController mob)
    {
        if (mob.dead)
        {
            return;
        }
        if (!hitMobs.Contains(mob))
        {
            hitMobs.Add(mob);
            onDamageUniqueTarget.Invoke(this, mob);
        }
        onDamageTarget.Invoke(this, mob);
    }

    /// <summary>Turns the trap so that its forward points along the direction; a zero direction leaves it as it is.</summary>
    public void FaceAlong(Vector3 direction)
    {
        if (direction.LengthSquared() > 0)
        {
            Transform.LookAt(Transform.Position + Vector3.Normalize(direction));
        }
    }

    /// <summary>The owner hero left play: the trap keeps working, in its side's name.</summary>
    public void OnOwnerDeactivated(HeroController hero)
    {
        if (hero == OwnerHero)
        {
            Ownerless = true;
        }
    }

    /// <summary>The given hit, dealt and reported as <see cref="HitMob(MobController)"/> deals the trap's own.</summary>
    protected void HitMob(MobController mob, DamageInfo hit)
    {
        if (Ownerless)
        {
            mob.TakeDamage(Side, hit);
        }
        else
        {
            mob.TakeHeroDamage(OwnerHero, hit);
        }
        ReportHit(mob);
    }

    /// <summary>The trap's own list that its overlap queries fill, emptied by each query.</summary>
    protected List<Collider> Found => _found;

    /// <summary>The colliders on <see cref="mobLayer"/> within <see cref="radius"/> of the trap, in <see cref="Found"/>.</summary>
    protected virtual List<Collider> FindColliders() => Physics.OverlapSphere(Transform.Position, radius, Found, mobLayer);

    /// <summary>The colliders on <see cref="mobLayer"/> inside <see cref="Sphere"/>, in <see cref="Found"/>.</summary>
    protected List<Collider> CollidersInSphere() => Physics.OverlapSphere(Sphere.WorldCenter, Sphere.WorldRadius, Found, mobLayer);

    /// <summary>The colliders on <see cref="mobLayer"/> inside <see cref="Box"/> with those half extents, centred at the trap's position plus the box's centre and turned with the trap, in <see cref="Found"/>.</summary>
    protected List<Collider> CollidersInBox(Vector3 halfExtents) =>
        Physics.OverlapBox(Transform.Position + Box.center, halfExtents, Transform.Rotation, Found, mobLayer);

    /// <summary>A mob newly inside: the trap follows its disappearance (once however often it is told).</summary>
    protected virtual void WatchMobDisappear(MobController mob)
    {
        var handler = _onMobDisappeared;
        mob.onDisappeared -= handler;
        mob.onDisappeared += handler;
    }

    /// <summary>A mob that left, was let go or disappeared: the trap no longer follows it.</summary>
    protected virtual void StopTrackingMob(MobController mob) => mob.onDisappeared -= _onMobDisappeared;

    /// <summary>Once a frame while open, in the trap stage after the catching tick; nothing in the base.</summary>
    protected virtual void FrameStep()
    {
    }

    /// <summary>An instance of the effect template from its pool, placed and played; none without a template.</summary>
    protected static SceneObject? PlayEffect(SceneObject? template, Vector3 position)
    {
        if (template is null || PoolSystem.RequireObject(template) is not { } effect)
        {
            return null;
        }
        effect.Transform.Position = position;
        if (effect.GetComponent<VFXPlayback>() is { } playback)
        {
            playback.Play();
        }
        else
        {
            effect.GetComponent<ParticleEffect>()?.Restart();
        }
        return effect;
    }

    /// <summary>Schedules <see cref="Close"/> on <see cref="Timer"/>.</summary>
    protected void CloseAfter(float seconds) => Timer.RunAfterDelay(seconds, _close);

    /// <summary>A mob that disappeared is forgotten: it leaves the hit and caught mobs and is no longer followed.</summary>
    protected void OnMobDisappeared(MobController mob)
    {
        hitMobs.Remove(mob);
        caughtMobs.Remove(mob);
        StopTrackingMob(mob);
    }

    bool ICombatTicker.Ticking => IsOpen && IsActiveAndEnabled;

    void ICombatTicker.Tick()
    {
        Ticker.TickIfDue();
        if (IsOpen)
        {
            FrameStep();
        }
    }

    private void PlaceForHero(HeroController hero, Vector3 position, Quaternion rotation, float lifetime, bool open)
    {
        var side = hero.side ?? throw new InvalidOperationException($"Trap {Name} was placed by hero {hero.Name}, who stands on no side.");
        SetOwner(hero);
        Place(side, ownerless: false, position, rotation, lifetime, open, hero);
    }

    /// <summary>The trap follows the owner hero's leaving play; a former owner's leaving no longer concerns it.</summary>
    private void SetOwner(HeroController? hero)
    {
        var handler = _onOwnerDeactivated;
        if (OwnerHero is { } previous)
        {
            previous.onDeactived -= handler;
        }
        OwnerHero = hero;
        if (hero is not null)
        {
            hero.onDeactived += handler;
        }
    }

    /// <summary>A deactivation still pending from an earlier close is dropped, so a trap placed again stays out.</summary>
    private void Place(CharacterController side, bool ownerless, Vector3 position, Quaternion rotation, float lifetime, bool open, HeroController? creator = null)
    {
        Timer.StopAll();
        Ownerless = ownerless;
        IsOpen = open;
        Lifetime = lifetime;
        Side = side;
        side.AddTrap(this);
        creator?.Behaviour.onTrapCreated.Invoke(this);
        SceneObject.SetActive(true);
        SetRenderersEnabled(true);
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (open)
        {
            JoinTrapStage();
        }
        onOpened.Invoke(this);
        if (lifetime > 0)
        {
            CloseAfter(lifetime);
        }
    }

    private void JoinTrapStage() => World.Require().GetOrAddSystem<CombatUpdateSystem>().Add(this, CombatStage.Traps);

    private void ReleaseCaughtMobs()
    {
        _releasing.AddRange(caughtMobs);
        foreach (var mob in _releasing)
        {
            StopTrackingMob(mob);
        }
        _releasing.Clear();
        caughtMobs.Clear();
    }

    private List<MobController> CopyForHits(IReadOnlyList<MobController> mobs)
    {
        _hitting.Clear();
        for (var i = 0; i < mobs.Count; i++)
        {
            _hitting.Add(mobs[i]);
        }
        return _hitting;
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
