/// <summary>The in-game tutorial mode.</summary>
public sealed class TutorialMode : BaseGameMode
{
}
