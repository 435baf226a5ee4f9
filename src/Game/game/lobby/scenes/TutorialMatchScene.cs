using Engine;
using game.battle;
using game.battle.modes.tutorial;
using game.lobby.endgame;
using game.lobby.view;
using kolra.ui.tutorial;

namespace game.lobby.scenes;

/// <summary>
/// The scene a new player's boot (the first one, or one after a sign-out) leads to instead of the main scene: the tutorial match against the coach, which
/// the boot's tutorial check starts once the scene is loaded, or <see cref="Replay"/> from the developer panel. The
/// end-of-match view's continue returns to the main scene.
/// </summary>
public static class TutorialMatchScene
{
    public const string Name = "Tutorial match";

    public static void Register() => SceneRegistry.Register(Name, Build);

    /// <summary>The scene loads and its tutorial match plays from the tutorial's first step, as a first boot does.</summary>
    public static Task Replay()
    {
        UserTutorial.Ins.ResetTutorial(TutorialMatch.kTutorialId);
        World.Require().LoadScene(Name);
        return World.Require().State<Loaded>().match!.StartAsync();
    }

    /// <summary>
    /// The battle root kept from the main scene (a replay, or a boot again after a sign-out) gives way, and the
    /// tutorial match is built with its own root.
    /// </summary>
    private static void Build(Scene scene)
    {
        LobbyRoot.GiveWay();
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
