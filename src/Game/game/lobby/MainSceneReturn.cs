using Engine;

/// <summary>
/// The way back from a match scene to the main scene: the match's battle root leaves its phase and goes, a new lobby
/// root takes its place (a battle root without game modes, kept over scene loads, which carries the lobby's
/// notifications and the phases the lobby's screens enter), the main scene loads and the asked-for phase is entered
/// on the new root.
/// </summary>
public static class MainSceneReturn
{
    public const string kLobbyRootName = "Lobby battle root";

    public static GameManager Load(GameManager? matchRoot, PhaseId phase, params object[] args)
    {
        if (matchRoot.IsAlive())
        {
            if (matchRoot.PhaseManager.CurrentPhaseId != PhaseId.Stand)
            {
                matchRoot.PhaseManager.ChangePhase(PhaseId.Stand);
            }
            // At once, so that nothing built below reaches the match's root.
            World.DestroyImmediate(matchRoot.SceneObject);
        }
        var lobbyRoot = new SceneObject(kLobbyRootName).AddComponent<GameManager>();
        lobbyRoot.SceneObject.DontDestroyOnLoad();
        World.Require().LoadScene(MainScene.Name);
        if (phase != PhaseId.Stand)
        {
            lobbyRoot.PhaseManager.ChangePhase(phase, args);
        }
        return lobbyRoot;
    }
}
