namespace game.network;

/// <summary>A component that hears when the room service created its object, with the instantiation data on its view.</summary>
public interface INetworkInstantiated
{
    void OnNetworkInstantiate(NetworkMessageInfo info);
}
