/*
 * Gives each reason for refusing a room request its own number, negative or near the top of the
 * short range, so codes alone tell refusals apart.
 */
namespace Rooms.Protocol;

/// <summary>The 16-bit return codes of refused room requests.</summary>
public static class RoomReturnCodes
{
    public const short InvalidOperation = -2;
    public const short RoomNameTaken = 32766;
    public const short RoomFull = 32765;
    public const short RoomClosed = 32764;
    public const short InvalidFilter = 32762;
    public const short NoRandomMatchFound = 32760;
    public const short RoomDoesNotExist = 32758;
    public const short AlreadyActive = 32746;
}
