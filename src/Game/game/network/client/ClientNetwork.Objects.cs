using System.Numerics;
using Engine;
using Engine.Platform;

namespace game.network.client;

/// <summary>The networked objects of the room: creation from templates, remote calls and removal.</summary>
public sealed partial class ClientNetwork
{
    /// <summary>
    /// Creates a networked object here from the template and tells the room; a room object belongs to the room rather
    /// than to this player. None when the template pool has no such template or the client is not in a room.
    /// </summary>
    public NetworkView? Instantiate(string template, Vector3 position, Quaternion rotation, bool roomObject, params object?[] data)
    {
        if (!Client.InRoom)
        {
            Log.Warning(kLogPrefix + $"cannot create {template} outside a room.");
            return null;
        }
        var local = Client.LocalPlayer.ActorNumber;
        var instantiation = new NetworkInstantiation(Client.AllocateViewId(), roomObject ? 0 : local, local, template, position, rotation, data);
        var view = Create(instantiation);
        if (view is not null)
        {
            Client.SendInstantiate(instantiation, roomObject);
        }
        return view;
    }

    /// <summary>Removes a networked object here and on the other clients.</summary>
    public void Destroy(NetworkView view) => Destroy(view.ViewId);

    /// <summary>Removes the networked object of the view id here and on the other clients; the service refuses a client that may not.</summary>
    public void Destroy(int viewId)
    {
        Client.SendDestroy(viewId);
        Remove(viewId);
    }

    void IRoomCallbacks.OnInstantiate(NetworkInstantiation instantiation)
    {
        if (_views.TryGetValue(instantiation.ViewId, out var known) && known.IsAlive())
        {
            return;
        }
        Create(instantiation);
    }

    void IRoomCallbacks.OnRemoteCall(RemoteCall call)
    {
        if (_views.TryGetValue(call.ViewId, out var view) && view.IsAlive())
        {
            _remoteCalls.Invoke(view.SceneObject, call.Method, call.Arguments);
        }
        else
        {
            Log.Warning(kLogPrefix + $"remote call {call.Method} for unknown view {call.ViewId}; dropped.");
        }
    }

    void IRoomCallbacks.OnDestroyed(int viewId) => Remove(viewId);

    void IRoomCallbacks.OnState(int viewId, RoomPlayer? sender, byte[] state)
    {
        if (_views.TryGetValue(viewId, out var view) && view.IsAlive())
        {
            foreach (var receiver in view.SceneObject.GetComponents<INetworkStateReceiver>())
            {
                receiver.OnNetworkState(sender, state);
            }
        }
    }

    private NetworkView? Create(NetworkInstantiation instantiation)
    {
        var instance = TemplatePool.Instantiate(instantiation.Template, instantiation.Position, instantiation.Rotation);
        if (instance is null)
        {
            Log.Warning(kLogPrefix + $"no template {instantiation.Template} to create view {instantiation.ViewId}.");
            return null;
        }
        var view = instance.GetComponent<NetworkView>() ?? instance.AddComponent<NetworkView>();
        view.Network = this;
        view.ViewId = instantiation.ViewId;
        view.OwnerActor = instantiation.OwnerActor;
        view.CreatorActor = instantiation.CreatorActor;
        view.InstantiationData = instantiation.Data;
        _views[view.ViewId] = view;
        instance.SetActive(true);
        var info = new NetworkMessageInfo(Client.CurrentRoom?.GetPlayer(instantiation.CreatorActor), view);
        foreach (var listener in instance.GetComponents<INetworkInstantiated>())
        {
            listener.OnNetworkInstantiate(info);
        }
        return view;
    }

    private void Remove(int viewId)
    {
        var known = _views.Remove(viewId, out var view);
        onObjectDestroyed(viewId);
        if (known && view!.IsAlive())
        {
            TemplatePool.Destroy(view.SceneObject);
        }
    }

    /// <summary>Gives back the local copies of the room's objects once the room is left or the connection lost; a rejoin replays them.</summary>
    private void ForgetViews()
    {
        var views = _views.Values.ToList();
        _views.Clear();
        foreach (var view in views.Where(view => view.IsAlive()))
        {
            onObjectLost(view.ViewId);
            TemplatePool.Destroy(view.SceneObject);
        }
    }
}
