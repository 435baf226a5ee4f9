using System.Numerics;
using Engine;
using game.effects.traps;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.battle.board;

/// <summary>
/// A trap that blocks the road: a walking mob that enters its box stops until the obstacle closes, and every touch
/// closes the obstacle <see cref="HoldTime"/> seconds later at the latest. A flying mob passes untouched; a mob tagged
/// <see cref="kPassTag"/> passes but still starts the close. A mob inside several obstacles walks on only when the
/// last of them lets it go: the world keeps, for every blocked mob, how many obstacles hold it.
/// </summary>
public sealed class Obstacle : BaseTrap
{
    /// <summary>Checks its box this often while open.</summary>
    public const float kBoxCheckInterval = 0.01f;

    /// <summary>The tag of a mob that walks through obstacles.</summary>
    public const string kPassTag = "PassObstacle";

    public Transform? display;

    /// <summary>Parent of the display; its scale sets the obstacle's size.</summary>
    public Transform? displayParent;

    public ParticleEffect? showVFX;

    /// <summary>Template of the effect left where the obstacle closes.</summary>
    public ParticleEffect? hideVFX;

    /// <summary>Half the box's size, taken when the obstacle opens.</summary>
    public Vector3 halfExtents;

    private readonly List<MobController> blockedMobs = new();

    // The blocked mobs a closing releases, walked while the releases change the blocked list.
    [NonSerialized] private readonly List<MobController> _releasing = new(CharacterController.kUnitListRoom);

    // A blocked mob's handlers, made with the obstacle rather than at its first mob.
    private readonly Action<MobController> _unblockMob;
    private readonly Action<MobController> _leaveObstacle;

    public Obstacle()
    {
        _unblockMob = UnblockMob;
        _leaveObstacle = LeaveObstacle;
    }

    /// <summary>Seconds the obstacle stays after a mob touches it.</summary>
    public float HoldTime { get; set; } = 3;

    /// <summary>The mobs this obstacle holds.</summary>
    public IReadOnlyList<MobController> BlockedMobs => blockedMobs;

    /// <summary>How many obstacles hold a mob, for every mob some obstacle of the world blocked.</summary>
    public static IReadOnlyDictionary<MobController, int> HoldCounts => HoldCount;

    private static Dictionary<MobController, int> HoldCount => World.Require().State<Holds>().counts;

    protected override void Awake()
    {
        base.Awake();
        Ticker.interval = kBoxCheckInterval;
    }

    protected override void OnDisable()
    {
        Box.Enabled = false;
        base.OnDisable();
    }

    public override void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime)
    {
        blockedMobs.Clear();
        base.Activate(hero, position, rotation, lifetime);
        Show();
    }

    public override void ActivateForSide(CharacterController side, Vector3 position, Quaternion rotation, float lifetime)
    {
        blockedMobs.Clear();
        base.ActivateForSide(side, position, rotation, lifetime);
        Show();
    }

    /// <summary>
    /// Every held mob is released, then, with a <see cref="hideVFX"/>, the display hides and the effect is left where
    /// the obstacle stood, as large as the display; then the trap closes.
    /// </summary>
    public override void Close()
    {
        _releasing.AddRange(blockedMobs);
        foreach (var mob in _releasing)
        {
            Release(mob);
        }
        _releasing.Clear();
        blockedMobs.Clear();
        if (hideVFX is not null)
        {
            LeaveHideEffect(hideVFX);
        }
        base.Close();
    }

    /// <summary>A mob that touches the open obstacle by other means than entering its box.</summary>
    public void TouchMob(MobController mob)
    {
        if (IsOpen)
        {
            WatchMobDisappear(mob);
        }
    }

    public void SetDisplayScale(Vector3 scale)
    {
        if (displayParent is not null)
        {
            displayParent.LocalScale = scale;
        }
    }

    protected override List<Collider> FindColliders() => CollidersInBox(halfExtents);

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        if (mob.MovementType == MovementType.Fly)
        {
            return;
        }
        if (mob.SceneObject.Tag != kPassTag)
        {
            Hold(mob);
        }
        CloseAfter(HoldTime);
    }

    private void Show()
    {
        display?.SceneObject.SetActive(true);
        Box.Enabled = true;
        halfExtents = Box.size * 0.5f;
        showVFX?.Restart();
    }

    private void Hold(MobController mob)
    {
        var counts = HoldCount;
        if (!counts.ContainsKey(mob))
        {
            Subscribe(mob, _unblockMob);
            counts[mob] = 0;
        }
        if (blockedMobs.Contains(mob))
        {
            return;
        }
        Subscribe(mob, _leaveObstacle);
        blockedMobs.Add(mob);
        counts[mob]++;
        mob.SetBlocked(true);
    }

    /// <summary>While another obstacle still holds the live mob, only its count drops; otherwise it walks on.</summary>
    private void Release(MobController mob)
    {
        mob.onDisappeared -= _leaveObstacle;
        var counts = HoldCount;
        if (mob.active && !mob.dead && counts.TryGetValue(mob, out var count) && count - 1 > 0)
        {
            counts[mob] = count - 1;
            return;
        }
        UnblockMob(mob);
    }

    private void UnblockMob(MobController mob)
    {
        mob.onDisappeared -= _unblockMob;
        mob.SetBlocked(false);
        HoldCount.Remove(mob);
        blockedMobs.Remove(mob);
    }

    /// <summary>A held mob disappeared: it is no longer this obstacle's to hold.</summary>
    private void LeaveObstacle(MobController mob)
    {
        mob.SetBlocked(false);
        blockedMobs.Remove(mob);
    }

    private void LeaveHideEffect(ParticleEffect template)
    {
        display?.SceneObject.SetActive(false);
        if (PoolSystem.RequireObject(template.SceneObject) is not { } effect)
        {
            return;
        }
        effect.Transform.Position = Transform.Position;
        var shown = display ?? Transform;
        effect.Transform.Rotation = shown.Rotation;
        effect.Transform.LocalScale = shown.LocalScale * Transform.LossyScale;
        effect.GetComponent<ParticleEffect>()?.Restart();
    }

    private static void Subscribe(MobController mob, Action<MobController> handler)
    {
        mob.onDisappeared -= handler;
        mob.onDisappeared += handler;
    }

    private sealed class Holds
    {
        public readonly Dictionary<MobController, int> counts = new();
    }
}
