using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>The rooms with a time-to-live running, by when the next one runs out; an entry whose room moved on is skipped.</summary>
    private readonly PriorityQueue<ServerRoom, DateTimeOffset> _deadlines = new();

    /// <summary>Sweeps every room whose next time-to-live has run out by the clock.</summary>
    private void SweepTimeToLive()
    {
        var now = _clock.GetUtcNow();
        while (_deadlines.TryPeek(out var room, out var due) && due <= now)
        {
            _deadlines.Dequeue();
            if (room.SweepDue == due)
            {
                room.SweepDue = null;
                SweepRoom(room, now);
                Publish(room);
            }
        }
    }

    /// <summary>
    /// Drops the inactive players whose time-to-live ran out; then drops the room when nobody is left and its own
    /// empty time-to-live ran out, or when none of its players has been connected for the service's bound; otherwise
    /// the room is swept again when its next time-to-live runs out.
    /// </summary>
    private void SweepRoom(ServerRoom room, DateTimeOffset now)
    {
        if (room.PlayerTtl > 0)
        {
            foreach (var player in room.Players.Where(player => !player.IsActive).ToList())
            {
                if (now >= player.InactiveSince.AddMilliseconds(room.PlayerTtl))
                {
                    room.Players.Remove(player.Actor);
                    var writer = Begin(RoomMessageKind.PlayerLeft);
                    writer.WriteInt(player.Actor);
                    writer.WriteBool(false);
                    SendToRoom(room);
                }
            }
        }
        var next = NextDeadline(room);
        if (next <= now)
        {
            RemoveRoom(room);
        }
        else if (next is { } due && (room.SweepDue is null || due < room.SweepDue))
        {
            room.SweepDue = due;
            _deadlines.Enqueue(room, due);
        }
    }

    /// <summary>When the room's next time-to-live runs out: an inactive player's, or, with nobody connected, the room's own.</summary>
    private DateTimeOffset? NextDeadline(ServerRoom room)
    {
        DateTimeOffset? next = null;
        if (room.PlayerTtl > 0)
        {
            foreach (var player in room.Players)
            {
                if (!player.IsActive)
                {
                    next = Earlier(next, player.InactiveSince.AddMilliseconds(room.PlayerTtl));
                }
            }
        }
        if (room.ActiveCount == 0)
        {
            next = Earlier(next, room.MemberlessSince.AddMilliseconds(_options.MaxMemberlessRoomTtlMs));
            if (room.Players.Count == 0)
            {
                next = Earlier(next, room.MemberlessSince.AddMilliseconds(Math.Max(0, room.EmptyRoomTtl)));
            }
        }
        return next;
    }

    private static DateTimeOffset Earlier(DateTimeOffset? first, DateTimeOffset second) => first is { } known && known < second ? known : second;

    /// <summary>Lets the room go; the directory hears of it unless it dropped the room itself.</summary>
    private void RemoveRoom(ServerRoom room, bool unpublish = true)
    {
        _rooms.Remove(room.Name);
        if (unpublish)
        {
            Unpublish(room);
        }
        room.SweepDue = null;
        var left = _roomsByCreator.GetValueOrDefault(room.CreatorUserId) - 1;
        if (left > 0)
        {
            _roomsByCreator[room.CreatorUserId] = left;
        }
        else
        {
            _roomsByCreator.Remove(room.CreatorUserId);
        }
    }
}
