namespace game.battle.broker;

public static partial class GameBroker
{
    /// <summary>
    /// Raised by the PvP play phase when its match ends, for effects that must stop then; the phase empties it each
    /// time it starts a match, so listeners register for one match at a time.
    /// </summary>
    public static event Action PVPEnd
    {
        add => State.PVPEnd.Add(value);
        remove => State.PVPEnd.Remove(value);
    }

    public static void RaisePVPEnd() => State.PVPEnd.Invoke();

    public static void ResetPVPEnd() => State.PVPEnd.Clear();
}
