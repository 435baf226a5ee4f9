using System.Numerics;
using Engine;
using game.units.mobs;

namespace game.units.behaviours.yuumi;

/// <summary>
/// Yuumi as a hero mob: as it comes into play it picks the nearest mob within <see cref="findRange"/> that nobody
/// carries, and both it and that host become carried (hidden, invulnerable, untargetable); it leaves its road, jumps
/// onto the host over 0.3 s and rides it. Without such a mob it walks on. When it leaves play its host is released,
/// and when the host leaves play it leaves with it.
/// </summary>
public sealed class YuumiMob : BaseHeroMobBehaviour
{
    public const float kJumpSeconds = 0.3f;
    public const float kSeatOffset = 0.3f;
    public const int kRideClip = 3;
    public const int kRunClip = 2;

    public float findRange = 2;
    public int layerMob = Physics.Mask(MobController.kLayer);
    public MobController? host;
    public bool attached;
    public Vector3 offset;

    private Tween? _jump;
    private Action<MobController>? _onHostDisappeared;

    public override void OnSpawn()
    {
        base.OnSpawn();
        Attach();
        PlaySkillSound();
    }

    public void Attach()
    {
        attached = false;
        var own = Controller.Transform.Position;
        var nearest = Physics.OverlapSphere<MobController>(own, findRange, layerMob)
            .Where(mob => mob != Controller && mob.active && !mob.IsCarried)
            .OrderBy(mob => Vector3.DistanceSquared(mob.Transform.Position, own))
            .FirstOrDefault();
        if (nearest is null)
        {
            return;
        }
        host = nearest;
        host.SetCarried(true);
        host.onDisappeared += _onHostDisappeared ??= OnHostDisappeared;
        Controller.SetCarried(true);
        if (Controller.GetComponent<SplineFollower>() is { } follower)
        {
            follower.Enabled = false;
        }
        Controller.StopMoving();
        var seat = host.Transform.Position + host.Transform.Right * kSeatOffset;
        var rider = Controller.Transform;
        _jump = rider.TweenMove(seat, kJumpSeconds).OnUpdate(() =>
        {
            if (host is not null)
            {
                rider.Rotation = host.Transform.Rotation;
            }
        }).OnComplete(Ride);
    }

    public void Ride()
    {
        _jump = null;
        if (host is null)
        {
            return;
        }
        Controller.Skins?.PlayAnimationIndex(kRideClip);
        offset = host.Transform.Position - Controller.Transform.Position;
        attached = true;
        Controller.Transform.SetParent(host.Transform, worldPositionStays: true);
        Executor.RunAfterDelay(Controller.Skins?.RemainingAnimTime ?? 0, () => Controller.Skins?.PlayAnimationIndex(kRunClip));
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        _jump?.Kill();
        _jump = null;
        if (attached)
        {
            Controller.Transform.SetParent(null, worldPositionStays: true);
            Controller.SceneObject.SetActive(false);
            attached = false;
        }
        ReleaseHost();
    }

    /// <summary>The host no longer carries a rider.</summary>
    private void ReleaseHost()
    {
        if (host is not { } ridden)
        {
            return;
        }
        host = null;
        ridden.onDisappeared -= _onHostDisappeared;
        if (ridden.active)
        {
            ridden.SetCarried(false);
        }
    }

    /// <summary>The ridden mob left play: the rider leaves with it, removed by the peer that decides its board.</summary>
    private void OnHostDisappeared(MobController ridden)
    {
        ReleaseHost();
        if (Side is { } board && BattleAuthority.Current.DecidesBoard(board))
        {
            board.RemoveMob(Controller, fromNetwork: false);
        }
    }
}
