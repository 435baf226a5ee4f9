using System.Numerics;
using Engine;
using game.battle.board;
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

    private TweenHandle _jump;
    private readonly Action<MobController> _onHostDisappeared;
    private readonly Action _faceHost;
    private readonly Action _ride;
    private readonly Action _playRunClip;

    // The mobs found around it as it comes into play, searched into a list it keeps.
    [NonSerialized] private readonly List<MobController> _nearby = new(CharacterController.kUnitListRoom);

    /// <summary>The handlers of the host, the jump and the ride are made with the behaviour rather than at each spawn.</summary>
    public YuumiMob()
    {
        _onHostDisappeared = OnHostDisappeared;
        _faceHost = FaceHost;
        _ride = Ride;
        _playRunClip = PlayRunClip;
    }

    protected override bool Reusable => true;

    /// <summary>A jump still running stops and a host still held is let go of, its handler removed.</summary>
    protected override void Clear()
    {
        _jump.Kill();
        _jump = default;
        ReleaseHost();
        attached = false;
        offset = default;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        Attach();
        PlaySkillSound();
    }

    public void Attach()
    {
        attached = false;
        if (NearestFree() is not { } nearest)
        {
            return;
        }
        host = nearest;
        host.SetCarried(true);
        host.onDisappeared += _onHostDisappeared;
        Controller.SetCarried(true);
        if (Controller.GetComponent<SplineFollower>() is { } follower)
        {
            follower.Enabled = false;
        }
        Controller.StopMoving();
        var seat = host.Transform.Position + host.Transform.Right * kSeatOffset;
        _jump = new TweenHandle(Controller.Transform.RecycledMove(seat, kJumpSeconds).OnUpdate(_faceHost).OnComplete(_ride));
    }

    public void Ride()
    {
        _jump = default;
        if (host is null)
        {
            return;
        }
        Controller.Skins?.PlayAnimationIndex(kRideClip);
        offset = host.Transform.Position - Controller.Transform.Position;
        attached = true;
        Controller.Transform.SetParent(host.Transform, worldPositionStays: true);
        Executor.RunAfterDelay(Controller.Skins?.RemainingAnimTime ?? 0, _playRunClip);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        _jump.Kill();
        _jump = default;
        if (attached)
        {
            Controller.Transform.SetParent(null, worldPositionStays: true);
            Controller.SceneObject.SetActive(false);
            attached = false;
        }
        ReleaseHost();
    }

    /// <summary>The active mob nobody carries nearest to it within <see cref="findRange"/>, the first found of equals; null for none.</summary>
    private MobController? NearestFree()
    {
        var own = Controller.Transform.Position;
        Physics.OverlapSphere(own, findRange, _nearby, layerMob);
        MobController? nearest = null;
        var nearestDistance = 0f;
        foreach (var mob in _nearby)
        {
            if (mob == Controller || !mob.active || mob.IsCarried)
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(mob.Transform.Position, own);
            if (nearest is null || distance < nearestDistance)
            {
                nearest = mob;
                nearestDistance = distance;
            }
        }
        _nearby.Clear();
        return nearest;
    }

    private void FaceHost()
    {
        if (host is not null)
        {
            Controller.Transform.Rotation = host.Transform.Rotation;
        }
    }

    private void PlayRunClip() => Controller.Skins?.PlayAnimationIndex(kRunClip);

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
