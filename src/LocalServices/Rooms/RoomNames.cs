namespace LocalServices.Rooms;

/// <summary>
/// The room names a client may choose: ASCII letters, digits, '-', '_' and '.', so a name reads and types the same
/// everywhere; an empty name leaves the choice to the service.
/// </summary>
public static class RoomNames
{
    public const string kRefusal = "A room name holds only the letters A to Z and a to z, the digits and '-', '_' or '.'.";

    public static bool IsWellFormed(string name) => name.Length > 0 && name.All(IsNameCharacter);

    private static bool IsNameCharacter(char character) => char.IsAsciiLetterOrDigit(character) || character is '-' or '_' or '.';
}
