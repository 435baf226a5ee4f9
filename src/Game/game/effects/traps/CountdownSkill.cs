using Engine;
using kolra;

namespace game.effects.traps;

/// <summary>
/// A small timed object that heroes spawn from a pool (a shield, a smoke): it switches its object off, and so returns
/// to its pool, when its countdown ends, and finds the components of a kind on the colliders around it.
/// </summary>
public sealed class CountdownSkill : Component
{
    [NonSerialized] private LateExecutor? _timer;
    private SphereCollider? _collider;
    private readonly Action _onCountdownEnd;

    /// <summary>The handler is made with the countdown rather than at its first use.</summary>
    public CountdownSkill() => _onCountdownEnd = OnCountdownEnd;

    public LateExecutor Timer => _timer ??= new LateExecutor(this);

    /// <summary>The object's sphere collider, looked up once.</summary>
    public SphereCollider Sphere => _collider ??= GetComponent<SphereCollider>()
        ?? throw new InvalidOperationException($"Countdown object {Name} has no sphere collider.");

    /// <summary>The object is switched off that many seconds of game time from now; nothing for 0 or less.</summary>
    public void StartCountdown(float seconds)
    {
        if (seconds > 0)
        {
            Timer.RunAfterDelay(seconds, _onCountdownEnd);
        }
    }

    /// <summary>The components of the kind on the colliders of the mask within the radius; colliders without one are skipped.</summary>
    public List<T> FindInRange<T>(float radius, int layerMask) where T : class =>
        Physics.OverlapSphere<T>(Transform.Position, radius, layerMask);

    /// <summary><see cref="FindInRange{T}(float, int)"/> within the sphere collider's radius.</summary>
    public List<T> FindInRange<T>(int layerMask) where T : class => FindInRange<T>(Sphere.WorldRadius, layerMask);

    private void OnCountdownEnd() => SceneObject.SetActive(false);
}
