namespace Backend.Contract.Records;

/// <summary>The answer of a hero level-up: the account experience the backend granted for it.</summary>
public sealed class LevelUpResult : GameServiceResult
{
    public string err = string.Empty;

    public int experience;
}
