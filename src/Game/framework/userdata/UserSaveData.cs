/// <summary>The game's saved player data.</summary>
public sealed class UserSaveData
{
    public static UserSaveData Ins { get; } = new();

    /// <summary>The number of counted shop refreshes; each doubles the refresh price.</summary>
    public int refeshIAPCount;
}
