using Engine;
using game.network;
using game.network.client;

namespace Game.Tests.Network;

/// <summary>A networked unit for the room tests: it records its creation and its remote calls, following the localOnly convention.</summary>
internal sealed class TestUnit : Component, INetworkInstantiated, INetworkStateReceiver
{
    public NetworkMessageInfo? Created { get; private set; }

    public List<(bool CanMove, bool LocalOnly)> CanMoveCalls { get; } = new();

    public bool CanMove { get; private set; } = true;

    public List<byte[]> States { get; } = new();

    public void OnNetworkInstantiate(NetworkMessageInfo info) => Created = info;

    public void OnNetworkState(Engine.Platform.RoomPlayer? sender, byte[] state) => States.Add(state);

    [RemoteCall]
    public void SetCanMoveRPC(bool canMove, bool localOnly)
    {
        CanMoveCalls.Add((canMove, localOnly));
        GetComponent<NetworkView>()!.SendUnlessLocal(nameof(SetCanMoveRPC), localOnly, canMove);
        CanMove = canMove;
    }
}
