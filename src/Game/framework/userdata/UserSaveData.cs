/// <summary>The game's saved player data.</summary>
public sealed class UserSaveData
{
    public static UserSaveData Ins { get; } = new();

    /// <summary>The number of counted shop refreshes; each doubles the refresh price.</summary>
    public int refeshIAPCount;

    /// <summary>The medal the player was last shown.</summary>
    public int currentMedal;

    /// <summary>The highest medal the player has held.</summary>
    public int highestMedal;

    public int CurrentMedal
    {
        set => currentMedal = value;
    }

    public int HighestMedal
    {
        set => highestMedal = value;
    }
}
