/*
 * Checks where the last boot step sends a player, depending on whether a user name is stored. The
 * name is set before the loader runs; the step then picks the loader's completion message, and
 * that message either leaves the main scene as it is or starts the tutorial. Matches are built
 * inside registered scenes, so the scene has to be registered before the loader can open it. Where
 * tutorialScene is set, a player without a name gets that scene instead of the main one.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.tutorial;
using game.battle.standins;
using game.boot;
using game.lobby.loading;
using game.lobby.scenes;
using kolra.boot;
using kolra.userdata.stats;

namespace Game.Tests.Boot;

/// <summary>The tutorial check as the last boot step of a loader whose main scene holds the game's tutorial match.</summary>
public sealed class TutorialCheckingTests
{
    private const string kBattleScene = "Tutorial check test: battle";

    [Theory]
    [InlineData("Ann", TutorialChecking.kMainEvent)]
    [InlineData("", TutorialChecking.kTutorialEvent)]
    public void A_player_with_a_name_ends_the_boot_with_the_main_message_and_one_without_enters_the_tutorial(string playerName, string completion)
    {
        using var host = new HeadlessHost();
        host.Wait(() => StandInHeroes.RegisterRosterAsync());
        // The empty name is the whole condition for the tutorial, so this must be set before the
        // step runs.
        UserStatIds.SetUserName(playerName);
        SceneRegistry.Register(kBattleScene, static _ => TutorialMatch.Build());
        var loader = BootScene.CreateLoader(kBattleScene);
        var step = BootScene.AddStep<TutorialChecking>(loader, BootStep.kNoStatus);
        var heard = new List<string>();
        // Listens to both messages, so the later check also proves that the other one was not
        // sent.
        foreach (var message in new[] { TutorialChecking.kMainEvent, TutorialChecking.kTutorialEvent })
        {
            MessageBus.Current.Listen(message, () => heard.Add(message));
        }

        host.RunUntil(() => !loader.firstBoot, 300, "the boot completes");
        var cover = World.FindFirst<LoadingFadeControl>()!;
        // Waits slightly longer than the cover's own fade, so its active state is read after any
        // fade has ended.
        host.RunSeconds(cover.fadeDuration + 0.2);

        Assert.Equal(completion, loader.bootCompletedEvent);
        Assert.Equal([completion], heard);
        var phase = GameManager.Current!.PhaseManager.CurrentPhaseId;
        // With "Ann" the match stays in its Stand phase under the cover; with an empty name it has
        // entered the tutorial and the cover is switched off.
        Assert.Equal(playerName.Length == 0 ? PhaseId.Tutorial : PhaseId.Stand, phase);
        Assert.Equal(playerName.Length > 0, cover.SceneObject.ActiveSelf);
        Assert.Equal("Tutorial check", step.ToString());
    }

    /// <summary>
    /// Unlike the test above, the step names a scene of its own for the tutorial, so the loaded
    /// scene changes and not just the phase.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Tutorial check test: lobby")]
    [InlineData("", TutorialMatchScene.Name)]
    public void A_first_boot_without_a_name_loads_the_tutorial_scene_in_place_of_the_main_scene(string playerName, string loaded)
    {
        using var host = new HeadlessHost();
        UserStatIds.SetUserName(playerName);
        SceneRegistry.Register("Tutorial check test: lobby", static _ => { });
        TutorialMatchScene.Register();
        var loader = BootScene.CreateLoader("Tutorial check test: lobby");
        BootScene.AddStep<TutorialChecking>(loader, BootStep.kNoStatus).tutorialScene = TutorialMatchScene.Name;

        host.RunUntil(() => !loader.firstBoot, 300, "the boot completes");
        // True at once for a named player, who has no tutorial to wait for; otherwise it waits
        // until the tutorial scene's match reaches its phase.
        host.RunUntil(() => playerName.Length > 0 || GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.Tutorial, 600, "the tutorial");

        Assert.Equal(loaded, World.Require().ActiveScene.Name);
        // The lobby scene registered here builds nothing, so a named player may have no match at
        // all, and the null-conditional reads that as no tutorial.
        Assert.Equal(playerName.Length == 0, GameManager.Current?.tutorialMode is not null);
    }

    [Fact]
    public void The_tutorial_starts_once_however_often_the_message_comes()
    {
        using var host = new HeadlessHost();
        host.Wait(() => StandInHeroes.RegisterRosterAsync());
        UserStatIds.SetUserName("");
        SceneRegistry.Register(kBattleScene, static _ => TutorialMatch.Build());
        var loader = BootScene.CreateLoader(kBattleScene);
        BootScene.AddStep<TutorialChecking>(loader, BootStep.kNoStatus);
        host.RunUntil(() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.Tutorial, 300, "the tutorial");
        var entries = 0;
        // Added after the tutorial has begun, so its own start is not counted and any entry comes
        // from the repeated message.
        GameManager.Current!.PhaseManager.AddPhaseChangedListener(() => entries++);

        MessageBus.Current.Send(TutorialChecking.kTutorialEvent);
        host.Step(10);

        Assert.Equal(0, entries);
    }
}
