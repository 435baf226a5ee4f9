using Engine;
using game.network.client;
using Wire;

namespace game.network;

/// <summary>
/// The network identity of a networked object: its view id, owner and instantiation data, and the remote calls sent to
/// its copies on the other clients. A call runs the method of that name on this object's components.
/// </summary>
public sealed class NetworkView : Component
{
    internal ClientNetwork? Network { get; set; }

    public int ViewId { get; internal set; }

    /// <summary>The owner's actor number; 0 for a room object.</summary>
    public int OwnerActor { get; internal set; }

    public int CreatorActor { get; internal set; }

    public object?[] InstantiationData { get; internal set; } = [];

    public bool IsRoomObject => OwnerActor == 0;

    /// <summary>Whether this client controls the object: its owner, or for a room object the master client.</summary>
    public bool IsMine => Network?.Client.CurrentRoom is { } room
        && (IsRoomObject ? room.MasterClientId == Network.Client.LocalPlayer.ActorNumber : OwnerActor == Network.Client.LocalPlayer.ActorNumber);

    /// <summary>Sends the call to the copies of this object on the chosen players; false when not in a room.</summary>
    public bool RPC(string method, RoomReceivers receivers, params object?[] arguments) =>
        Network?.Client.SendRemoteCall(ViewId, method, receivers, arguments) ?? false;

    /// <summary>
    /// Streams the object's state to its copies on the other clients, unreliably: a later state overtakes a lost one.
    /// </summary>
    public bool SendState(ReadOnlySpan<byte> state) => Network?.Client.SendState(ViewId, state) ?? false;

    /// <summary>
    /// The remote-call convention of a unit's state change: with <paramref name="localOnly"/> false the call goes to
    /// the other players' copies with the same arguments and localOnly true; with it true nothing is sent.
    /// Yields whether the call was sent.
    /// </summary>
    public bool SendUnlessLocal(string method, bool localOnly, params object?[] arguments) =>
        !localOnly && RPC(method, RoomReceivers.Others, [.. arguments, true]);
}
