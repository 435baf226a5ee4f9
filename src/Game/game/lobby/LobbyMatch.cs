/// <summary>
/// Moves the game into the find phase a lobby play button asks for: a battle root that holds the phase's mode changes
/// phase at once; any other (the main scene's, which only carries the lobby's notifications) gives way to the match
/// scene, which builds that mode's boards and enters the phase there.
/// </summary>
public static class LobbyMatch
{
    public static void ChangePhase(PhaseId phase)
    {
        if (GameManager.Current is { } root && (IsCoop(phase) ? root.coopMode : (BaseGameMode?)root.pvpMode) is not null)
        {
            GameBroker.ChangePhase(phase);
            return;
        }
        BotMatchScene.Load(phase);
    }

    public static bool IsCoop(PhaseId phase) => phase is PhaseId.CoopFindOpponent or PhaseId.CoopFindOpponentOffline;
}
