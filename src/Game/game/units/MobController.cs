using Engine;

/// <summary>
/// A mob walking a board's road: the side it walks on, its flags and hit points, and its position as a distance along
/// its spline (moved by the <see cref="SplineFollower"/> on its object).
/// </summary>
public class MobController : Component
{
    public CharacterController? side;
    public bool isLocal;
    public bool active;
    public bool targetable = true;
    public bool dead;
    public bool reviving;
    public int reviveCount;

    /// <summary>Hits after which the mob dies whatever the damage; 0 for ordinary mobs.</summary>
    public int hitCount;

    /// <summary>A hero mob copy that casts no skill.</summary>
    public bool isCopy;

    /// <summary>The mob carries the status that keeps it out of chained range effects.</summary>
    public bool immuneable;

    public long hp;
    public long maxHp;
    public long magicShield;
    public float magicResist;
    public int viewId;
    public float speed = 1;
    public Action<MobController, SplineMoveArgs>? onControlPointReached;
    public Action<MobController>? onEndPath;
    public Action<MobController>? onDead;
    public Action<MobController>? onDisappeared;
    public Action<MobController>? onTeleported;

    /// <summary>The hearts the mob takes at the end of its road.</summary>
    public virtual int HeartDamage => 1;

    public virtual bool IsBoss => false;

    public Spline? Spline => Follower.Spline;

    public float Distance => Follower.Distance;

    /// <summary>Length of its spline left to walk.</summary>
    public float RemainingDistance => Spline is null ? 0 : Spline.Length - Distance;

    /// <summary>(current hit points + magic shield) × (1 + magic resistance / 100).</summary>
    public float EffectiveMagicHp => (hp + magicShield) * (1 + magicResist / 100);

    private SplineFollower Follower => GetComponent<SplineFollower>() ?? AddComponent<SplineFollower>();

    public void StartOnSpline(Spline spline, float distance)
    {
        var follower = Follower;
        follower.speed = speed;
        follower.SetSpline(spline, distance);
        follower.ControlPointReached -= OnControlPoint;
        follower.ControlPointReached += OnControlPoint;
        follower.EndReached -= OnEndReached;
        follower.EndReached += OnEndReached;
        follower.Play();
    }

    /// <summary>Active, targetable and alive.</summary>
    public void Activate()
    {
        active = true;
        targetable = true;
        dead = false;
    }

    /// <summary>
    /// An active mob raises its disappeared callback; then it drops its callbacks and stops on its spline; on a side that
    /// is not online its object is deactivated.
    /// </summary>
    public void Deactivate()
    {
        if (active)
        {
            onDisappeared?.Invoke(this);
        }
        active = false;
        onControlPointReached = null;
        onEndPath = onDead = onDisappeared = onTeleported = null;
        Follower.Pause();
        if (side is not { online: true })
        {
            SceneObject.SetActive(false);
        }
    }

    public void Pause() => Follower.Pause();

    public void Resume() => Follower.Play();

    private void OnControlPoint(SplineFollower follower, SplineMoveArgs args) => onControlPointReached?.Invoke(this, args);

    private void OnEndReached(SplineFollower follower, SplineMoveArgs args) => onEndPath?.Invoke(this);
}
