using Engine;
using game.battle;
using game.battle.modes.worldboss;
using game.battle.standins;
using game.lobby.view;

namespace game.lobby.scenes;

/// <summary>
/// The scene of a world boss run started from the lobby's world boss page once the backend accepted the start
/// (<see cref="Play"/>): a battle root that holds the world boss mode starts the run at once; otherwise (the main
/// scene's root only carries the lobby's notifications) the world boss scene loads, registers the roster's heroes and
/// starts the run there. The end view's way back, and a run that falls back to the stand before it was played, return
/// to the main scene.
/// </summary>
public static class WorldBossMatchScene
{
    public const string Name = "World boss";

    public static void Register() => SceneRegistry.Register(Name, Build);

    public static void Play()
    {
        if (GameManager.Current is { worldBossMode: not null } root)
        {
            root.StartWorldBoss();
            return;
        }
        LobbyRoot.GiveWay();
        World.Require().LoadScene(Name);
    }

    private static void Build(Scene scene)
    {
        var runner = new SceneObject("World boss runner").AddComponent<MatchSceneRunner>();
        (runner.root, runner.registerRoster, runner.playPhase) = (WorldBossScene.Build(), StandInHeroes.RegisterRosterAsync, PhaseId.WorldBossPlay);
        runner.start = static root => root.StartWorldBoss();
    }
}
