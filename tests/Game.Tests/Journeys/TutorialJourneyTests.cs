using Engine;
using game.battle;
using game.lobby.scenes;
using Game.Tests.Boot;
using kolra.userdata.stats;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest of the default profile has no name: the boot leads into the tutorial match, which the guest skips; the
/// lobby then asks for a name, which the backend keeps, and the next start of the game goes straight to the lobby.
/// </summary>
[ServicesHost]
public sealed class TutorialJourneyTests
{
    [Fact]
    public void A_new_guest_boots_into_the_tutorial_match_is_named_after_it_and_starts_in_the_lobby_next_time()
    {
        using var game = new RestartingPlayerGame();
        game.Start();
        var screen = game.Screen;
        screen.TapText("Play as guest", BootRun.kBootFrames);
        screen.WaitUntil(() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.Tutorial, BootRun.kBootFrames, "the tutorial match");
        Assert.Equal(TutorialMatchScene.Name, World.Require().ActiveScene.Name);
        Assert.Equal(string.Empty, UserStatIds.UserName);

        screen.SkipTutorialAndName("Ash Rider");
        screen.CloseGreetings();
        var userId = UserStatIds.UserId;
        Assert.Equal("Ash Rider", game.Services.Backend.Accounts.Find(userId)!.Name);

        game.Quit();
        game.Start();
        game.WaitForLobby();
        Assert.Equal(MainScene.Name, World.Require().ActiveScene.Name);
        Assert.Equal((userId, "Ash Rider"), (UserStatIds.UserId, UserStatIds.UserName));
    }
}
