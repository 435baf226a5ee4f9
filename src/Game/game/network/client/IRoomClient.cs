using System.Numerics;
using Engine;
using Engine.Platform;

namespace game.network.client;

/// <summary>
/// The realtime room a networked match plays in, as the battle uses it: room events to the other peers or to every peer,
/// handlers by event code, the master-client test, networked objects (created on every peer with their data, destroyed
/// by network view id) and the callbacks told of every networked hero created and every networked object destroyed.
/// <see cref="ClientNetwork"/> is the room of a real match.
/// </summary>
public interface IRoomClient
{
    bool IsMasterClient { get; }

    /// <summary>In a room of the service, where events and networked objects reach the other peers.</summary>
    bool IsConnectedAndReady { get; }

    /// <summary>The local player's actor number in the room; the sender of the events this peer raises.</summary>
    int LocalActorNumber { get; }

    /// <summary>The latest measured round trip to the room service, in milliseconds (0 before the first answer).</summary>
    int RoundTripTime { get; }

    /// <summary>Whether the room holds a player besides the local one, and whether that player is active.</summary>
    (bool Present, bool Active) OtherPlayer { get; }

    /// <summary>Installs a match's callbacks, replacing those before; none clears them.</summary>
    void SetMatchCallbacks(RoomMatchCallbacks? callbacks);

    /// <summary>Leaves the room service.</summary>
    void Disconnect();

    /// <summary>Told of every networked hero created on this peer, with its creation info and its hero controller.</summary>
    Action<NetworkMessageInfo, Component> onHeroCreated { get; set; }

    /// <summary>Told of every networked wave mob created on this peer, with its creation info and its mob controller.</summary>
    Action<NetworkMessageInfo, Component> onMonsterMobCreated { get; set; }

    /// <summary>Told of every networked mini mob created on this peer.</summary>
    Action<NetworkMessageInfo, Component> onMiniMobCreated { get; set; }

    /// <summary>Told of every networked hero mob and hero mob clone created on this peer.</summary>
    Action<NetworkMessageInfo, Component> onHeroMobCreated { get; set; }

    /// <summary>Told of every networked boss created on this peer.</summary>
    Action<NetworkMessageInfo, Component> onBossCreated { get; set; }

    /// <summary>
    /// Told of the view id of every networked object whose local copy is given back because the room was left or the
    /// connection lost, before its object is given back; a rejoin creates the object again under the same view id.
    /// </summary>
    Action<int> onObjectLost { get; set; }

    /// <summary>Told of the view id of every networked object destroyed on this peer, before its object is given back.</summary>
    Action<int> onObjectDestroyed { get; set; }

    /// <summary>Sends a room event to the other peers; false when it could not be sent.</summary>
    bool RaiseEvent(byte code, object? content);

    /// <summary>Sends a room event to every peer; the sender's own handler runs when it comes back.</summary>
    bool RaiseEventAll(byte code, object? content);

    /// <summary>Adds the handler of a code; a code that has one keeps it, and the second registration is refused with a warning.</summary>
    void RegisterEventHandler(byte code, Action<RoomEvent> handler, bool flag);

    void RemoveEventHandler(byte code);

    /// <summary>Creates a networked object here and on every other peer; a room object belongs to the room rather than to this player.</summary>
    NetworkView? Instantiate(string template, Vector3 position, Quaternion rotation, bool roomObject, params object?[] data);

    /// <summary>Destroys the networked object of the view id here and on every other peer; the service refuses a peer that may not.</summary>
    void Destroy(int viewId);
}
