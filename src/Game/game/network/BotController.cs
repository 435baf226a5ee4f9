using Engine;

/// <summary>
/// The bot on an opponent board. Set up with a recorded match it replays it; an empty record makes it act on its own
/// timer. It acts only while enabled.
/// </summary>
public sealed class BotController : Component
{
    public GameMatchData? Record { get; private set; }

    public void Setup(GameMatchData record) => Record = record;

    /// <summary>Gets ready for a match start.</summary>
    public void Prepare() => Enabled = true;
}
