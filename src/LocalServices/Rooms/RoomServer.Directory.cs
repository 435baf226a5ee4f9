using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>The rooms a lobby lists and matches, in creation order: the directory's on a master, this server's own otherwise.</summary>
    private IEnumerable<DirectoryRoom> KnownRooms() =>
        Role == RoomRole.Master ? _split!.Directory.Rooms() : _rooms.Values.OrderBy(room => room.Order).Select(Describe);

    private DirectoryRoom Describe(ServerRoom room) =>
        new(room.Name, room.Lobby, room.AppVersion, _split?.ServerId ?? string.Empty, room.CreatorUserId, room.Order, room.MaxPlayers,
            room.IsOpen, room.IsVisible, room.IsFull, room.ActiveCount, room.ListedProperties(), room.Players.Select(player => player.UserId).ToHashSet(StringComparer.Ordinal));

    /// <summary>A new room in the creation order; a game server adds it to the directory, and none comes when the directory has a room of that name.</summary>
    private ServerRoom? NewRoom(string name, string lobby, string creator, RoomOptionsWire options, string appVersion)
    {
        if (Role != RoomRole.Game)
        {
            return new ServerRoom(name, lobby, creator, options, _options.MaxPlayersPerRoom, ++_roomOrder) { AppVersion = appVersion };
        }
        ServerRoom? room = null;
        var added = _split!.Directory.TryAdd(order =>
            Describe(room = new ServerRoom(name, lobby, creator, options, _options.MaxPlayersPerRoom, order) { AppVersion = appVersion }));
        return added ? room : null;
    }

    /// <summary>A game server tells the directory what changed in a room it still holds.</summary>
    private void Publish(ServerRoom room)
    {
        if (Role == RoomRole.Game && _rooms.ContainsKey(room.Name))
        {
            _split!.Directory.Update(Describe(room));
        }
    }

    /// <summary>A game server takes a room it no longer holds out of the directory.</summary>
    private void Unpublish(ServerRoom room)
    {
        if (Role == RoomRole.Game)
        {
            _split!.Directory.Remove(room.Name, _split.ServerId);
        }
    }
}
