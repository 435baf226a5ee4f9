using Engine.Platform;

namespace game.network;

/// <summary>A component of a networked object that takes the state its copy on another client streams.</summary>
public interface INetworkStateReceiver
{
    void OnNetworkState(RoomPlayer? sender, byte[] state);
}
