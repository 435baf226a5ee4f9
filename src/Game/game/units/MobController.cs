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

    /// <summary>Gold a kill of this mob pays, from its spawn record.</summary>
    public int gold;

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
        follower.Play();
    }

    /// <summary>Active, targetable and alive.</summary>
    public void Activate()
    {
        active = true;
        targetable = true;
        dead = false;
    }

    public void Pause() => Follower.Pause();

    public void Resume() => Follower.Play();
}
