namespace game_service.records;

/// <summary>The answer of a hero level-up: the account experience the backend granted for it.</summary>
public sealed class LevelUpResult : GameServiceResult
{
    public string err = GameService.DefaultText;

    public int experience;
}
