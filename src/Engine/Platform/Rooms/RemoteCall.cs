namespace Engine.Platform;

/// <summary>A remote call on a networked object: the view it targets, the method name, its arguments and the sender.</summary>
public sealed record RemoteCall(int ViewId, string Method, object?[] Arguments, RoomPlayer? Sender);
