using Engine;
using Engine.Platform;
using game.network;
using game.network.packages;

namespace game.units;

/// <summary>
/// The network side of a road unit on its networked object. On networked creation the unit is handed to the room's
/// creation callback of its package (wave mob, mini mob, hero mob or clone, boss), which puts it on its side. While the mob walks (its follower plays), the peer that owns the view streams its
/// road position and speed every <see cref="kSendInterval"/> seconds of game time; another peer takes the speed at once
/// and pulls the mob towards the received position each frame: a gap above <see cref="kJumpGap"/> jumps, a gap above
/// <see cref="kSmoothGap"/> closes by frame time × <see cref="SmoothingDelay"/>, a smaller one is left alone. Until
/// its first state arrives, a mob created at a distance along its road, or restored there after a rejoin, stays there.
/// A mob that keeps more state (a hero mob's mana) adds it after the position and speed.
/// </summary>
public sealed class MobNetworkSync : Component, INetworkInstantiated, INetworkStateReceiver
{
    public const float kSendInterval = 0.1f;
    public const float kJumpGap = 0.3f;
    public const float kSmoothGap = 0.1f;
    private const int kStateSize = 8;

    private float _sinceSent;

    // The object's network view, looked up again only when its components change.
    [NonSerialized] private CachedComponent<NetworkView> _view;
    private bool _received;

    /// <summary>The last road position received.</summary>
    public float syncedPosition;

    public float SmoothingDelay { get; set; } = 5;

    private MobController Mob => GetComponent<MobController>() ?? AddComponent<MobController>();

    private SplineFollower Follower => GetComponent<SplineFollower>() ?? AddComponent<SplineFollower>();

    /// <summary>The state stream: road position, then speed, both 32-bit floats, then the mob's own extra state.</summary>
    public byte[] WriteState()
    {
        var mob = Mob;
        var writer = new PayloadWriter(kStateSize + mob.ExtraStateSize).Float(mob.Distance).Float(Follower.speed);
        mob.WriteExtraState(writer);
        return writer.Bytes;
    }

    /// <summary>
    /// Takes a received stream: the position to smooth towards, the speed and the mob's extra state; nothing while the
    /// mob is not running, and a stream of another length than the mob's is dropped.
    /// </summary>
    public void ReadState(byte[] state)
    {
        if (!Follower.IsPlaying)
        {
            return;
        }
        var mob = Mob;
        if (state.Length != kStateSize + mob.ExtraStateSize)
        {
            Log.Warning($"MobNetworkSync: a mob state of {state.Length} bytes was dropped.");
            return;
        }
        var reader = new PayloadReader(state);
        syncedPosition = reader.Float();
        Follower.speed = reader.Float();
        mob.ReadExtraState(ref reader);
        _received = true;
    }

    /// <summary>One frame of smoothing towards <see cref="syncedPosition"/> on a peer that does not own the mob.</summary>
    public void Smooth(float frameTime)
    {
        var mob = Mob;
        var follower = Follower;
        if (!_received || !mob.active || !follower.IsPlaying)
        {
            return;
        }
        var position = mob.Distance;
        var gap = MathF.Abs(position - syncedPosition);
        if (gap > kJumpGap)
        {
            follower.SetDistance(syncedPosition);
        }
        else if (gap > kSmoothGap)
        {
            follower.SetDistance(position + (syncedPosition - position) * Math.Clamp(frameTime * SmoothingDelay, 0, 1));
        }
    }

    public void OnNetworkInstantiate(NetworkMessageInfo info)
    {
        var mob = Mob;
        mob.viewId = info.View.ViewId;
        if (info.View.Network is not { } room)
        {
            return;
        }
        var created = info.View.InstantiationData is [var package] ? package switch
        {
            MobPackage => room.onMonsterMobCreated,
            MiniMobPackage => room.onMiniMobCreated,
            HeroMobPackage or HeroMobClonePackage => room.onHeroMobCreated,
            BossPackage => room.onBossCreated,
            _ => null,
        } : null;
        if (created is null)
        {
            Log.Warning($"MobNetworkSync: the networked unit {info.View.ViewId} has no unit package; it is left inactive.");
            SceneObject.SetActive(false);
            return;
        }
        created(info, mob);
    }

    public void OnNetworkState(RoomPlayer? sender, byte[] state) => ReadState(state);

    protected override void OnDisable()
    {
        syncedPosition = 0;
        _received = false;
    }

    protected override void Update()
    {
        if (_view.Get(SceneObject) is not { } view || view.Network is not { IsConnectedAndReady: true })
        {
            return;
        }
        if (!view.IsMine)
        {
            Smooth(Time.DeltaTime);
            return;
        }
        _sinceSent += Time.DeltaTime;
        if (_sinceSent >= kSendInterval && Follower.IsPlaying)
        {
            _sinceSent = 0;
            view.SendState(WriteState());
        }
    }
}
