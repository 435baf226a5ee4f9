using Engine;
using game.battle;
using game.lobby.scenes;

namespace game.lobby.view;

/// <summary>
/// The main scene's battle root: a battle root without game modes, kept over scene loads, which carries the lobby's
/// notifications and the phases the lobby's screens enter. It gives way to a match scene's root, and a new one takes
/// the match root's place on the way back. Both go at once, since a board built after a deferred destroy would take
/// the dying root as its own.
/// </summary>
public static class LobbyRoot
{
    public const string kName = "Lobby battle root";

    /// <summary>The world's current battle root leaves its phase and goes, before a match scene loads.</summary>
    public static void GiveWay() => Remove(GameManager.Current);

    /// <summary>The match's root leaves its phase and goes, a new lobby root takes its place, the main scene loads and the new root enters the phase.</summary>
    public static GameManager Return(GameManager? matchRoot, PhaseId phase, params object[] args)
    {
        Remove(matchRoot);
        var lobbyRoot = new SceneObject(kName).AddComponent<GameManager>();
        lobbyRoot.SceneObject.DontDestroyOnLoad();
        World.Require().LoadScene(MainScene.Name);
        if (phase != PhaseId.Stand)
        {
            lobbyRoot.PhaseManager.ChangePhase(phase, args);
        }
        return lobbyRoot;
    }

    private static void Remove(GameManager? root)
    {
        if (!root.IsAlive())
        {
            return;
        }
        if (root.PhaseManager.CurrentPhaseId != PhaseId.Stand)
        {
            root.PhaseManager.ChangePhase(PhaseId.Stand);
        }
        World.DestroyImmediate(root.SceneObject);
    }
}
