using Engine;
using game.units;
using Wire;

namespace game.network.client;

/// <summary>
/// Carries the units' remote calls of an online match through the room to the copies on the other peers, or to every
/// peer with the sender's own copy included. A unit without a network view (view id 0) sends nothing.
/// </summary>
public sealed class RoomUnitCallChannel : IUnitCallChannel
{
    private readonly ClientNetwork _network;

    public RoomUnitCallChannel(ClientNetwork network) => _network = network;

    public void Send(int viewId, string call, object[] args) => SendTo(viewId, call, args, RoomReceivers.Others);

    public void SendAll(int viewId, string call, object[] args) => SendTo(viewId, call, args, RoomReceivers.All);

    private void SendTo(int viewId, string call, object[] args, RoomReceivers receivers)
    {
        if (viewId == 0)
        {
            return;
        }
        if (!_network.Views.TryGetValue(viewId, out var view))
        {
            Log.Warning($"RoomUnitCallChannel: the call {call} for view {viewId}, which this peer does not know, was not sent.");
            return;
        }
        view.RPC(call, receivers, args);
    }
}
