/// <summary>
/// The co-op mode, two allied boards against shared waves. It runs the base round clock and kill gold on its board; it makes no wave controller, and the end of a
/// round and its warning change nothing.
/// </summary>
public sealed class CoopMode : BaseGameMode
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
