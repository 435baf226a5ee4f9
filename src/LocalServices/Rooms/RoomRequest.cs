using Wire;

namespace LocalServices.Rooms;

/// <summary>
/// A request to create, join, join at random or rejoin a room: the room's name (empty for one the server picks or a
/// random join), its options and lobby when it creates, the filter of a random join, and what the joining player brings.
/// </summary>
internal sealed record RoomRequest(RoomMessageKind Kind, string Name, string Lobby, JoinData? Join)
{
    public RoomOptionsWire? Options { get; init; }

    public byte ExpectedMaxPlayers { get; init; }

    public string Filter { get; init; } = string.Empty;

    /// <summary>The message a refusal of this request travels as.</summary>
    public RoomMessageKind Failure => Kind == RoomMessageKind.CreateRoom ? RoomMessageKind.CreateRoomFailed : RoomMessageKind.JoinRoomFailed;
}
