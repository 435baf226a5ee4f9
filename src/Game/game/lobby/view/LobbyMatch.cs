using game.battle;
using game.lobby.scenes;

namespace game.lobby.view;

/// <summary>
/// Moves the game into a match phase a lobby screen asks for, and back. Into it: a battle root that holds the phase's
/// mode changes phase at once; any other (the main scene's, which only carries the lobby's notifications and the
/// lobby screens' phases) gives way to the match scene, which builds that mode's boards and enters the phase there
/// with the same arguments. Back: the match scene returns to the main scene and enters the phase on its new root;
/// any other root changes phase at once.
/// </summary>
public static class LobbyMatch
{
    public static void ChangePhase(PhaseId phase, params object[] args)
    {
        if (GameManager.Current is { } root && (IsCoop(phase) ? root.coopMode : (BaseGameMode?)root.pvpMode) is not null)
        {
            root.PhaseManager.ChangePhase(phase, args);
            return;
        }
        BotMatchScene.Load(phase, args);
    }

    /// <summary>Leaves the match for the lobby's phase, with the lobby shown under it.</summary>
    public static void Return(PhaseId phase, params object[] args)
    {
        if (BotMatchScene.ReturnToMain(phase, args))
        {
            return;
        }
        GameManager.Current?.PhaseManager.ChangePhase(phase, args);
    }

    public static bool IsCoop(PhaseId phase) => phase is PhaseId.CoopFindOpponent or PhaseId.CoopFindOpponentOffline;
}
