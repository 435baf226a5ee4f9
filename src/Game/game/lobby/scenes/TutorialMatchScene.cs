using Engine;
using game.battle;
using game.battle.modes.tutorial;
using game.lobby.endgame;
using game.lobby.view;
using kolra.ui.tutorial;

namespace game.lobby.scenes;

/// <summary>
/// The scene a new player's first boot leads to instead of the main scene: the tutorial match against the coach, which
/// the boot's tutorial check starts once the scene is loaded, or <see cref="Replay"/> from the developer panel. The
/// end-of-match view's continue returns to the main scene.
/// </summary>
public static class TutorialMatchScene
{
    public const string Name = "Tutorial match";

    public static void Register() => SceneRegistry.Register(Name, Build);

    /// <summary>
    /// The main scene's battle root gives way, the scene loads and its tutorial match plays from the tutorial's first
    /// step, as a first boot does.
    /// </summary>
    public static Task Replay()
    {
        UserTutorial.Ins.ResetTutorial(TutorialMatch.kTutorialId);
        LobbyRoot.GiveWay();
        World.Require().LoadScene(Name);
        return World.Require().State<Loaded>().match!.StartAsync();
    }

    private static void Build(Scene scene)
    {
        var match = World.Require().State<Loaded>().match = TutorialMatch.Build();
        var root = match.Root;
        BaseEndGameView.OnContinue = () =>
        {
            BaseEndGameView.OnContinue = null;
            LobbyRoot.Return(root, PhaseId.Stand);
        };
    }

    /// <summary>The tutorial match of the scene last loaded in this world.</summary>
    private sealed class Loaded
    {
        public TutorialMatch? match;
    }
}
