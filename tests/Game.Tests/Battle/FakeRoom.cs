using System.Numerics;
using Engine;
using Engine.Platform;
using game.network;
using game.network.client;
using game.network.packages;
using game.units;
using game.units.heroes;
using kolra;

namespace Game.Tests.Battle;

/// <summary>
/// A one-peer room: events raised to everyone come straight back to this peer as sent by it, networked heroes are
/// created at once from the object pool and handed to the hero callback, and destructions are announced at once.
/// </summary>
public sealed class FakeRoom : IRoomClient
{
    public const int OtherActor = 2;

    private readonly Dictionary<byte, Action<RoomEvent>> _handlers = new();
    private int _lastViewId;

    public bool IsMasterClient { get; set; } = true;

    public bool IsConnectedAndReady => true;

    public int LocalActorNumber => 1;

    public int RoundTripTime { get; set; }

    public (bool Present, bool Active) OtherPlayer { get; set; } = (true, true);

    /// <summary>The callbacks the play phase installed; none when cleared.</summary>
    public RoomMatchCallbacks? MatchCallbacks { get; private set; }

    public int Disconnects { get; private set; }

    public void SetMatchCallbacks(RoomMatchCallbacks? callbacks) => MatchCallbacks = callbacks;

    public void Disconnect() => Disconnects++;

    public Action<NetworkMessageInfo, Component> onHeroCreated { get; set; } = NetworkCallbacks.NoneOf;

    public Action<NetworkMessageInfo, Component> onMonsterMobCreated { get; set; } = NetworkCallbacks.NoneOf;

    public Action<NetworkMessageInfo, Component> onMiniMobCreated { get; set; } = NetworkCallbacks.NoneOf;

    public Action<NetworkMessageInfo, Component> onHeroMobCreated { get; set; } = NetworkCallbacks.NoneOf;

    public Action<NetworkMessageInfo, Component> onBossCreated { get; set; } = NetworkCallbacks.NoneOf;

    public Action<int> onObjectDestroyed { get; set; } = NetworkCallbacks.NoneOf;

    public Action<int> onObjectLost { get; set; } = NetworkCallbacks.NoneOf;

    /// <summary>Events sent to the other peers, in order.</summary>
    public List<(byte Code, object? Content)> Sent { get; } = new();

    /// <summary>When set, events to everyone wait here until <see cref="Deliver"/> instead of coming back at once.</summary>
    public bool HoldEvents { get; set; }

    public List<(byte Code, object? Content)> Held { get; } = new();

    public bool RaiseEvent(byte code, object? content)
    {
        Sent.Add((code, content));
        return true;
    }

    public bool RaiseEventAll(byte code, object? content)
    {
        if (HoldEvents)
        {
            Held.Add((code, content));
            return true;
        }
        Receive(code, content, LocalActorNumber);
        return true;
    }

    /// <summary>An event as the given actor sent it.</summary>
    public void Receive(byte code, object? content, int sender = OtherActor) => _handlers.GetValueOrDefault(code)?.Invoke(new RoomEvent(code, content, sender));

    public void Deliver()
    {
        var held = Held.ToList();
        Held.Clear();
        foreach (var (code, content) in held)
        {
            Receive(code, content, LocalActorNumber);
        }
    }

    public void RegisterEventHandler(byte code, Action<RoomEvent> handler, bool flag) => _handlers[code] = handler;

    public void RemoveEventHandler(byte code) => _handlers.Remove(code);

    public bool Handles(byte code) => _handlers.ContainsKey(code);

    /// <summary>Networked objects this peer created, in order: template name, position, room-object flag and data.</summary>
    public List<(string Template, Vector3 Position, bool RoomObject, object?[] Data)> Created { get; } = new();

    public NetworkView? Instantiate(string template, Vector3 position, Quaternion rotation, bool roomObject, params object?[] data)
    {
        Created.Add((template, position, roomObject, data));
        return Create(template, LocalActorNumber, data);
    }

    /// <summary>A networked hero the other peer created arrives here.</summary>
    public NetworkView? ArriveFromOtherPeer(string template, params object?[] data) => Create(template, OtherActor, data);

    /// <summary>
    /// When set, networked road units are handed to the room's callback of their package, as the room service does;
    /// otherwise only heroes are.
    /// </summary>
    public bool HandsOverUnits { get; set; }

    /// <summary>A networked object of the other peer created here again under its old view id, as a rejoin does.</summary>
    public NetworkView? Recreate(string template, int viewId, params object?[] data) => Create(template, OtherActor, data, viewId);

    /// <summary>View ids of the networked objects destroyed, in order.</summary>
    public List<int> Destroyed { get; } = new();

    /// <summary>When set, destructions wait until <see cref="DeliverDestroyed"/> instead of being announced at once.</summary>
    public bool HoldDestroyed { get; set; }

    public void Destroy(int viewId)
    {
        Destroyed.Add(viewId);
        if (!HoldDestroyed)
        {
            onObjectDestroyed(viewId);
        }
    }

    public void DeliverDestroyed()
    {
        foreach (var viewId in Destroyed)
        {
            onObjectDestroyed(viewId);
        }
    }

    private NetworkView? Create(string template, int creator, object?[] data, int viewId = 0)
    {
        if (PoolSystem.RequireObject(template) is not { } instance)
        {
            return null;
        }
        var view = instance.GetComponent<NetworkView>() ?? instance.AddComponent<NetworkView>();
        view.ViewId = viewId != 0 ? viewId : creator * 1000 + ++_lastViewId;
        view.OwnerActor = view.CreatorActor = creator;
        view.InstantiationData = data;
        var info = new NetworkMessageInfo(null, view);
        if (instance.GetComponent<HeroController>() is { } hero)
        {
            hero.viewId = view.ViewId;
            onHeroCreated(info, hero);
        }
        else if (HandsOverUnits && instance.GetComponent<MobController>() is { } mob)
        {
            var created = data is [var package] ? package switch
            {
                MobPackage => onMonsterMobCreated,
                MiniMobPackage => onMiniMobCreated,
                HeroMobPackage or HeroMobClonePackage => onHeroMobCreated,
                BossPackage => onBossCreated,
                _ => null,
            } : null;
            created?.Invoke(info, mob);
        }
        return view;
    }
}
