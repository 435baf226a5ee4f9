namespace Game.Tests.Journeys;

[ServicesHost]
public sealed class TutorialJourneyTests
{
    [Fact]
    public void A_new_guest_skips_the_tutorial_and_names_itself()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
    }
}
