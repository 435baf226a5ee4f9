using Engine;
using game.battle;
using game.battle.modes.tutorial;
using game.lobby.endgame;
using game.lobby.view;

namespace game.lobby.scenes;

/// <summary>
/// The scene a new player's first boot leads to instead of the main scene: the tutorial match against the coach, which
/// the boot's tutorial check starts once the scene is loaded. The end-of-match view's continue returns to the main
/// scene.
/// </summary>
public static class TutorialMatchScene
{
    public const string Name = "Tutorial match";

    public static void Register() => SceneRegistry.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var root = TutorialMatch.Build().Root;
        BaseEndGameView.OnContinue = () =>
        {
            BaseEndGameView.OnContinue = null;
            LobbyRoot.Return(root, PhaseId.Stand);
        };
    }
}
