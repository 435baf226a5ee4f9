using System.Collections;
using System.Numerics;
using Engine;
using game.battle.board;
using game.liveops;
using game.units.heroes;
using game.units.mobs;
using game.units;

namespace game.effects.traps;

/// <summary>
/// A sapling planted on the road. It grows while it waits; the first targetable walking mob in its reach (an
/// untargetable one as soon as it shows) makes it hop and chase that mob at <see cref="MoveSpeed"/>, and it bursts on
/// reaching the mob, where the mob vanished, or after <see cref="limitTimeMove"/> seconds of chase; its lifetime ends
/// it with the same burst. The burst hits up to <see cref="MaxTargets"/> mobs in reach, of its side and, unless the
/// opposing side is a rival, of that side too, for its amount grown by the share of its lifetime it stood (a lifetime
/// below 1 s gives no growth). Flying mobs are ignored.
/// </summary>
public sealed class SaplingTrap : BaseTrap
{
    public const float kGrowInterval = 9.5f;
    public const float kGrowSeconds = 0.5f;

    /// <summary>Each growth step adds this share of the starting scale.</summary>
    public const float kGrowStep = 0.04f;

    public const float kHopHeight = 0.6f;
    public const float kHopSeconds = 0.3f;

    /// <summary>Closer than this to its destination the chase ends.</summary>
    public const float kReach = 0.1f;

    private static readonly Vector3 s_noPosition = new(-1, -1, -1);

    /// <summary>Template of the burst.</summary>
    public SceneObject? impactVfx;

    /// <summary>Longest chase in seconds.</summary>
    public float limitTimeMove = 2;

    public SceneObject? model;

    /// <summary>The model's starting scale.</summary>
    public float factorScale = 0.6f;

    public float moveTimer;
    public bool moving;
    public MobController? chasedMob;

    /// <summary>Where the chased mob vanished; (-1, -1, -1) for none.</summary>
    public Vector3 lastSeenPosition = s_noPosition;

    public float openedAt;
    public float lifetimeAtOpen;
    public Vector3 baseScale = Vector3.One;

    // The growth runs on a recycled routine with a body and a wait the trap keeps; the routine is the trap's while its generation is the one seen at its start.
    [NonSerialized] private Routine? _growRoutine;
    [NonSerialized] private int _growGeneration;
    [NonSerialized] private readonly GrowthBody _growth;
    [NonSerialized] private readonly WaitSeconds _growWait = new(kGrowInterval, realTime: false);
    private TweenHandle _growTween;
    private TweenHandle _hop;

    // The hop's, a seen mob's and a chased mob's handlers, made with the trap rather than at their first use.
    private readonly Action _onHopped;
    private readonly Action<MobController> _onMobSeen;
    private readonly Action<MobController> _onChasedMobDisappeared;

    public SaplingTrap()
    {
        _growth = new GrowthBody(this);
        _onHopped = () => moving = true;
        _onMobSeen = OnMobSeen;
        _onChasedMobDisappeared = OnChasedMobDisappeared;
    }
    [NonSerialized] private readonly List<MobController> _targets = new(CharacterController.kUnitListRoom);

    /// <summary>The burst shows its special-event look.</summary>
    public bool SpecialEvent { get; set; }

    /// <summary>Chase speed in world units per second.</summary>
    public float MoveSpeed { get; set; }

    /// <summary>Most mobs the burst hits.</summary>
    public int MaxTargets { get; set; }

    /// <summary>The reach of catching and of the burst: the radius of its sphere collider.</summary>
    public float Reach => Sphere.WorldRadius;

    public override void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime)
    {
        chasedMob = null;
        moveTimer = 0;
        moving = false;
        catchEnabled = true;
        lastSeenPosition = s_noPosition;
        if (model is not null)
        {
            model.Transform.LocalScale = new Vector3(factorScale);
            model.Transform.LocalPosition = Vector3.Zero;
            model.SetActive(true);
        }
        base.Activate(hero, position, rotation, lifetime);
        openedAt = Time.Now;
        lifetimeAtOpen = lifetime;
        baseScale = model?.Transform.LocalScale ?? Vector3.One;
        StopGrowth();
        _growth.Restart();
        _growRoutine = StartRecycledRoutine(_growth);
        _growGeneration = _growRoutine.Generation;
    }

    /// <summary>The burst, once; then the trap closes.</summary>
    public override void Close()
    {
        if (IsOpen)
        {
            Burst();
        }
        base.Close();
    }

    /// <summary>The amount after standing for the elapsed seconds of that lifetime: grown by the share of the lifetime in whole seconds; no growth below 1 s.</summary>
    public static int GrownAmount(int amount, float elapsed, float lifetime)
    {
        var divisor = (int)lifetime;
        var ratio = divisor >= 1 ? elapsed / divisor : 0;
        return ratio > 0 ? amount + (int)Math.Round(ratio * amount, MidpointRounding.ToEven) : amount;
    }

    protected override List<Collider> FindColliders() => Physics.OverlapSphere(Transform.Position, Reach, Found, mobLayer);

    protected override void WatchMobDisappear(MobController mob)
    {
        if (mob.MovementType == MovementType.Fly)
        {
            return;
        }
        if (!mob.targetable)
        {
            mob.onSee += _onMobSeen;
        }
        base.WatchMobDisappear(mob);
        StartChase(mob);
    }

    protected override void StopTrackingMob(MobController mob)
    {
        mob.onSee -= _onMobSeen;
        if (mob.MovementType != MovementType.Fly)
        {
            base.StopTrackingMob(mob);
        }
    }

    /// <summary>One frame of chase toward the mob, or where it vanished; close enough, or chased too long, it bursts.</summary>
    protected override void FrameStep()
    {
        if (!moving)
        {
            return;
        }
        var destination = chasedMob is not null ? chasedMob.Transform.Position
            : lastSeenPosition != s_noPosition ? lastSeenPosition : Transform.Position;
        var offset = destination - Transform.Position;
        var distance = offset.Length();
        var step = MoveSpeed * Time.DeltaTime;
        Transform.Position = distance <= step ? destination : Transform.Position + offset / distance * step;
        FaceAlong(offset);
        moveTimer += Time.DeltaTime;
        if (Vector3.Distance(Transform.Position, destination) < kReach || moveTimer > limitTimeMove)
        {
            moving = false;
            Close();
        }
    }

    private void OnMobSeen(MobController mob)
    {
        StartChase(mob);
        mob.onSee -= _onMobSeen;
    }

    /// <summary>Catching stops, the sapling turns to the mob and hops; the chase starts when the hop ends.</summary>
    private void StartChase(MobController mob)
    {
        if (chasedMob is not null || !mob.targetable || moving)
        {
            return;
        }
        catchEnabled = false;
        FaceAlong(mob.Transform.Position - Transform.Position);
        chasedMob = mob;
        mob.onDisappeared += _onChasedMobDisappeared;
        if (model is null)
        {
            moving = true;
            return;
        }
        _hop = new TweenHandle(model.Transform.RecycledJump(model.Transform.Position, kHopHeight, kHopSeconds)
            .OnComplete(_onHopped));
    }

    private void OnChasedMobDisappeared(MobController mob)
    {
        lastSeenPosition = mob.Transform.Position;
        mob.onDisappeared -= _onChasedMobDisappeared;
        chasedMob = null;
    }

    /// <summary>One growth step: the model scales up by a step.</summary>
    private void Grow()
    {
        if (model is not null)
        {
            _growTween = new TweenHandle(model.Transform.RecycledScale(model.Transform.LocalScale + kGrowStep * baseScale, kGrowSeconds));
        }
    }

    private void StopGrowth()
    {
        if (_growRoutine is { } running && running.Generation == _growGeneration)
        {
            running.Stop();
        }
        _growRoutine = null;
    }

    private void Burst()
    {
        var burst = PlayEffect(impactVfx, Transform.Position);
        burst?.GetComponent<SpecialEventObject>()?.SetSpecialActive(SpecialEvent);
        if (chasedMob is { } chased)
        {
            chased.onDisappeared -= _onChasedMobDisappeared;
        }
        chasedMob = null;
        moveTimer = 0;
        moving = false;
        _hop.Kill();
        damageInfo.amount = GrownAmount(damageInfo.amount, Time.Now - openedAt, lifetimeAtOpen);
        HitAllMobs(Targets(Math.Max(0, MaxTargets)));
        _growTween.Kill();
        StopGrowth();
        if (model is not null)
        {
            model.Transform.LocalScale = baseScale;
            model.SetActive(false);
        }
    }

    /// <summary>
    /// The first <paramref name="most"/> mobs in reach, in a list the trap keeps: the side's, then, unless the opposing
    /// side is a rival, the opposing side's not yet counted.
    /// </summary>
    private List<MobController> Targets(int most)
    {
        var targets = _targets;
        targets.Clear();
        if (Side is not { } side)
        {
            return targets;
        }
        side.AddMobsNear(Transform, Reach, targetableOnly: false, targets);
        if (side.Opponent is { isRival: false } opponent)
        {
            var own = targets.Count;
            opponent.AddMobsNear(Transform, Reach, targetableOnly: false, targets);
            for (var i = targets.Count - 1; i >= own; i--)
            {
                if (targets.IndexOf(targets[i]) < i)
                {
                    targets.RemoveAt(i);
                }
            }
        }
        if (targets.Count > most)
        {
            targets.RemoveRange(most, targets.Count - most);
        }
        return targets;
    }

    /// <summary>The growth as a routine body: a wait of <see cref="kGrowInterval"/> seconds, then a growth step before each further wait, until stopped.</summary>
    private sealed class GrowthBody(SaplingTrap trap) : IEnumerator
    {
        private bool _waited;

        public object? Current => trap._growWait;

        /// <summary>The next run starts with a wait.</summary>
        public void Restart() => _waited = false;

        public bool MoveNext()
        {
            if (_waited)
            {
                trap.Grow();
            }
            _waited = true;
            return true;
        }

        public void Reset() => Restart();
    }
}
