namespace Wire;

/// <summary>
/// The rule of a player's display name, one for the game's name popups and the backend's rename: the name is trimmed
/// of leading and trailing white space and then has 3 to 12 characters (UTF-16 units).
/// </summary>
public static class PlayerNames
{
    public const int MinLength = 3;
    public const int MaxLength = 12;

    public static bool IsValid(string trimmed) => trimmed.Length is >= MinLength and <= MaxLength;
}
