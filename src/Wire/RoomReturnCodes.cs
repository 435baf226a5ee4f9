namespace Wire;

/// <summary>The 16-bit return codes of refused room requests and of connections the service ends.</summary>
public static class RoomReturnCodes
{
    /// <summary>The request is not allowed now or not to this player.</summary>
    public const short InvalidOperation = -2;

    /// <summary>The message does not follow the wire format.</summary>
    public const short InvalidMessage = -3;

    /// <summary>The request would take the room or the player past one of the service's bounds.</summary>
    public const short LimitExceeded = -4;

    public const short InvalidAuthentication = 32767;
    public const short RoomNameTaken = 32766;
    public const short RoomFull = 32765;
    public const short RoomClosed = 32764;

    /// <summary>The service holds as many connections or rooms as it takes.</summary>
    public const short ServerFull = 32763;
    public const short InvalidFilter = 32762;

    /// <summary>The player has as many rooms of its own as the service allows one player.</summary>
    public const short TooManyRooms = 32761;
    public const short NoRandomMatchFound = 32760;
    public const short RoomDoesNotExist = 32758;
    public const short AuthenticationExpired = 32753;

    /// <summary>A newer connection of the same user took over.</summary>
    public const short SessionReplaced = 32752;

    /// <summary>The client did not take its messages in as fast as they came.</summary>
    public const short SendQueueFull = 32751;
    public const short AlreadyActive = 32746;

    /// <summary>The game server was dropped from the room directory; its rooms are gone.</summary>
    public const short GameServerDropped = 32745;

    /// <summary>The room name a client chose holds a character room names do not take.</summary>
    public const short InvalidRoomName = 32744;
}
