using System.Numerics;

namespace Engine.Platform;

/// <summary>A networked object to create: its view id, owner (0 for a room object), creator, template, place and instantiation data.</summary>
public sealed record NetworkInstantiation(
    int ViewId,
    int OwnerActor,
    int CreatorActor,
    string Template,
    Vector3 Position,
    Quaternion Rotation,
    object?[] Data);
