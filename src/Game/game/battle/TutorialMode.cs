/// <summary>
/// The in-game tutorial mode. It runs the base round clock and kill gold on its board; it makes no wave controller, and the end of a
/// round and its warning change nothing.
/// </summary>
public sealed class TutorialMode : BaseGameMode
{
    public override void Clear() => mainCharacter?.Clear();

    protected override void OnRoundEnding()
    {
    }

    protected override void OnRoundTimeUp()
    {
    }

    protected override BaseWaveController? CreateWaveController() => null;
}
