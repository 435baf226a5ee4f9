namespace game.network.client;

/// <summary>
/// Marks a public method of a networked object's component that the other peers may run by a remote call; the room
/// runs no other method, whatever name a peer sends.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute
{
}
