using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.traps;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// A thrown object that lays a trap where it lands: a hero lobs it from its gun point to a road point (or drops it from
/// a hover point, or sends it straight), and on landing its object is switched off (back to its pool) and, while the
/// thrower's side is still enabled, the trap of <see cref="TrapTemplate"/> is laid there for the thrower with the
/// bullet's damage and lifetime. A bullet landing after its side was disabled lays nothing.
/// </summary>
public abstract class TrapBullet : Component
{
    /// <summary>Seconds of the final drop of <see cref="LaunchAndDrop"/>.</summary>
    public const float kDropSeconds = 0.2f;

    /// <summary>Degrees per second of game time the object turns while it rises to the hover point.</summary>
    public const float kHoverSpin = 1000;

    /// <summary>The arc height of the lob; for <see cref="LaunchAndDrop"/> the world height of the hover point.</summary>
    public int jumpPower = 2;

    public float jumpDuration = 0.6f;

    /// <summary>The lifetime handed to the trap.</summary>
    public float lifetime;

    public Vector3 targetPosition;

    /// <summary>The damage handed to the trap.</summary>
    public DamageInfo damageInfo;

    private TweenHandle _flight;
    private readonly Action _onLanded;
    private Quaternion _dropRotation;
    private readonly Action _turnForDrop;

    /// <summary>The handlers are made with the bullet rather than at their first use.</summary>
    protected TrapBullet()
    {
        _turnForDrop = TurnForDrop;
        _onLanded = Land;
    }

    public HeroController? OwnerHero { get; set; }

    public CharacterController? OwnerController { get; set; }

    /// <summary>The trap laid on landing.</summary>
    public abstract BaseTrap? TrapTemplate();

    /// <summary>A lob from the gun point to the target along an arc <see cref="jumpPower"/> high, over <see cref="jumpDuration"/>.</summary>
    public virtual void Launch(HeroController hero, Vector3 target, DamageInfo damage, float trapLifetime)
    {
        Prepare(hero, target, damage, trapLifetime);
        Transform.Position = LaunchStart(hero);
        Fly(Transform.RecycledJump(target, jumpPower, jumpDuration).SetEase(LobEase));
    }

    /// <summary>
    /// Rises in a straight line from the gun point to (target x, <see cref="jumpPower"/>, target z), turning about its own
    /// up axis, then takes the rotation, grows to the scale and drops onto the target.
    /// </summary>
    public virtual void LaunchAndDrop(HeroController hero, Vector3 target, DamageInfo damage, Vector3 scale, Quaternion rotation, float scaleDuration, float trapLifetime)
    {
        Prepare(hero, target, damage, trapLifetime);
        Transform.Position = hero.GunPoint.Position;
        _dropRotation = rotation;
        Fly(Tweens.RecycledSequence()
            .Append(Transform.RecycledMove(target with { Y = jumpPower }, jumpDuration).SetEase(Ease.OutSine))
            .Join(Transform.RecycledSpin(Vector3.UnitY, kHoverSpin * jumpDuration, jumpDuration).SetEase(Ease.Linear))
            .AppendCallback(_turnForDrop)
            .Append(Transform.RecycledScale(scale, scaleDuration).SetEase(Ease.OutBack))
            .Append(Transform.RecycledMove(target, kDropSeconds).SetEase(Ease.InBack)));
    }

    private void TurnForDrop() => Transform.Rotation = _dropRotation;

    /// <summary>A lob to the point at that distance along the lane of the side the hero attacks (the opponent's while confused).</summary>
    public void LaunchOnSpline(HeroController hero, int lane, float distance, DamageInfo damage, float trapLifetime)
    {
        var side = hero.AttackedSide ?? throw new InvalidOperationException($"Hero {hero.Name} attacks no side.");
        Launch(hero, side.SplinePoint(lane, distance), damage, trapLifetime);
    }

    public void LaunchOnSpline(HeroController hero, int lane, float distance, float trapLifetime) =>
        LaunchOnSpline(hero, lane, distance, default, trapLifetime);

    public void LaunchAt(HeroController hero, Vector3 position, float trapLifetime) => Launch(hero, position, default, trapLifetime);

    /// <summary>Straight from the gun point raised by the height to the point of the hero's own lane, over <see cref="jumpDuration"/>.</summary>
    public void LaunchStraight(HeroController hero, int lane, float distance, DamageInfo damage, float trapLifetime, float height)
    {
        var side = hero.side ?? throw new InvalidOperationException($"Hero {hero.Name} stands on no side.");
        var target = side.SplinePoint(lane, distance);
        Prepare(hero, target, damage, trapLifetime);
        Transform.Position = hero.GunPoint.Position + new Vector3(0, height, 0);
        Fly(Transform.RecycledMove(target, jumpDuration).SetEase(Ease.Linear));
    }

    /// <summary>The object is switched off; while the thrower's side is enabled the trap is laid.</summary>
    protected virtual void OnLanded()
    {
        SceneObject.SetActive(false);
        if (SideEnabled)
        {
            Impact();
        }
    }

    protected virtual void Impact() => SpawnTrap();

    /// <summary>An instance of the trap template from its pool with the bullet's damage, laid for the thrower at the landing point.</summary>
    protected virtual BaseTrap? SpawnTrap()
    {
        if (OwnerHero is not { } hero || TrapTemplate() is not { } template || PoolSystem.RequireObject(template) is not { } trap)
        {
            return null;
        }
        trap.damageInfo = damageInfo;
        trap.PlaceAt(hero, targetPosition, lifetime);
        return trap;
    }

    /// <summary>Where a lob starts: the hero's gun point.</summary>
    protected virtual Vector3 LaunchStart(HeroController hero) => hero.GunPoint.Position;

    protected virtual Ease LobEase => Ease.Linear;

    protected bool SideEnabled => OwnerController is { Enabled: true };

    protected override void OnDisable() => StopFlight();

    /// <summary>Owner, side, damage, lifetime and target of a throw; the object shows.</summary>
    protected void Prepare(HeroController hero, Vector3 target, DamageInfo damage, float trapLifetime)
    {
        StopFlight();
        SceneObject.SetActive(true);
        OwnerHero = hero;
        OwnerController = hero.side;
        damageInfo = damage;
        lifetime = trapLifetime;
        targetPosition = target;
    }

    /// <summary>Runs the flight (a recycled tween, held for its one use); its end lands the bullet.</summary>
    protected void Fly(Tween flight)
    {
        _flight = new TweenHandle(flight);
        flight.OnComplete(_onLanded);
    }

    protected void StopFlight()
    {
        _flight.Kill();
        _flight = default;
    }

    private void Land()
    {
        _flight = default;
        OnLanded();
    }
}
