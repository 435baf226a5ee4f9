using System.Numerics;
using Engine;
using game.battle;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.traps;

/// <summary>
/// A portal on the road: each walking mob that enters, up to <see cref="RemainingTargets"/>, is pulled into the portal
/// and thrown back along the road by <see cref="TeleportDistance"/>, and the portal closes once it has no target left.
/// Bosses and flying mobs pass free. In player-versus-player the mob lands on lane <see cref="Lane"/> at
/// <see cref="EntryDistance"/> less the distance and the exit marker shows at <see cref="ExitPoint"/>; elsewhere the
/// mob moves back from where it stands. A mob being pulled by any portal of the world is not pulled again.
/// </summary>
public sealed class TeleportTrap : BaseTrap
{
    public const float kPullSeconds = 0.15f;

    private const string kPullTweenPrefix = "trap.portal.pull.";

    /// <summary>Marks the exit.</summary>
    public SceneObject? teleportOut;

    private readonly Action<MobController> _onTeleportingMobGone;
    private readonly Action<object> _onPullArrived;

    /// <summary>The trap's handlers are made with it rather than at its first pull.</summary>
    public TeleportTrap()
    {
        _onTeleportingMobGone = OnTeleportingMobGone;
        _onPullArrived = pulled => OnPullArrived((MobController)pulled);
    }

    /// <summary>How many more mobs it may throw back.</summary>
    public int RemainingTargets { get; set; }

    public Vector3 ExitPoint { get; set; }

    /// <summary>The distance along the lane between entry and exit.</summary>
    public float TeleportDistance { get; set; }

    public int Lane { get; set; }

    /// <summary>The distance along the lane of the entry.</summary>
    public float EntryDistance { get; set; }

    /// <summary>The mobs being pulled by any portal of the world.</summary>
    public static IReadOnlyCollection<MobController> TeleportingMobs => Pulled;

    private static HashSet<MobController> Pulled => World.Require().State<Pulls>().mobs;

    /// <summary>A new match starts with no mob being pulled.</summary>
    public static void ClearTeleportingMobs() => Pulled.Clear();

    public override void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime)
    {
        base.Activate(hero, position, rotation, lifetime);
        if (teleportOut is null)
        {
            return;
        }
        var pvp = GameManager.Current?.IsPvpMode == true;
        if (pvp)
        {
            teleportOut.Transform.Position = ExitPoint;
        }
        teleportOut.SetActive(pvp);
    }

    public override void Close()
    {
        base.Close();
        teleportOut?.SetActive(false);
    }

    protected override List<Collider> FindColliders() => Physics.OverlapSphere(Transform.Position, Sphere.WorldRadius, Found, mobLayer);

    /// <summary>A target is spent on every walking mob that enters while targets are left, also when it could not be pulled.</summary>
    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        if (mob.IsBoss || mob.MovementType == MovementType.Fly || RemainingTargets <= 0)
        {
            return;
        }
        Teleport(mob);
        RemainingTargets--;
        if (RemainingTargets == 0)
        {
            Close();
        }
    }

    private void Teleport(MobController mob)
    {
        if (mob.dead || !Pulled.Add(mob))
        {
            return;
        }
        mob.onDisappeared += _onTeleportingMobGone;
        mob.SetBlocked(true);
        var portal = Transform.Position;
        mob.Transform.LookAt(portal with { Y = mob.Transform.Position.Y });
        mob.Transform.RecycledMove(portal, kPullSeconds)
            .SetId(PullTweenId(mob))
            .OnComplete(_onPullArrived, mob);
    }

    private void OnPullArrived(MobController mob)
    {
        mob.onDisappeared -= _onTeleportingMobGone;
        if (!mob.IsAlive() || !mob.active || mob.dead)
        {
            return;
        }
        if (GameManager.Current?.IsPvpMode == true && mob.side is { } side)
        {
            mob.StartOnSpline(side.GetSpline(Lane), EntryDistance - TeleportDistance);
        }
        else
        {
            mob.SetPathPosition(mob.PathPosition - TeleportDistance);
        }
        mob.SetBlocked(false);
        Pulled.Remove(mob);
    }

    private void OnTeleportingMobGone(MobController mob)
    {
        Pulled.Remove(mob);
        Tweens.KillById(PullTweenId(mob));
    }

    /// <summary>The id of the mob's pull tween, made once per mob and world.</summary>
    private static string PullTweenId(MobController mob)
    {
        var ids = World.Require().State<Pulls>().tweenIds;
        if (!ids.TryGetValue(mob.InstanceId, out var id))
        {
            id = kPullTweenPrefix + mob.InstanceId;
            ids.Add(mob.InstanceId, id);
        }
        return id;
    }

    private sealed class Pulls
    {
        public readonly HashSet<MobController> mobs = new();

        public readonly Dictionary<int, string> tweenIds = new();
    }
}
