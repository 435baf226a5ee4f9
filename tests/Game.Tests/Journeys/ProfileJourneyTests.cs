using Engine;
using Engine.UI;
using game.lobby.view;
using game.social.profile;
using game_service;

namespace Game.Tests.Journeys;

/// <summary>A new guest opens the profile from the lobby's player strip and reads the record the backend keeps.</summary>
[ServicesHost]
public sealed class ProfileJourneyTests
{
    [Fact]
    public void A_new_guest_s_highest_rank_points_are_the_backend_s_rank_points()
    {
        using var game = FrameWallClock.Start(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));
        game.PlayAsGuest();

        game.Screen.TapNamed("Profile");
        game.Screen.WaitFor(UserProfileLookParts.kHighestRP);
        var shown = RowValue(UserProfileLookParts.kHighestRP);
        var backend = game.Backend.Services.Backend.Accounts.Find(GameService.UserData!.userID)!.RankingPoint;
        game.Screen.TapText("Back");
        game.Screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true }, ScreenInput.kShowFrames, "the lobby");

        Assert.Equal(backend.ToString(), shown);
    }

    /// <summary>The value label of the record row whose name label reads the name.</summary>
    private static string RowValue(string name) =>
        World.FindAll<TextLabel>().Single(label => label.IsActiveAndEnabled && label.text == name).SceneObject.Parent!
            .GetComponentsInChildren<TextLabel>().Single(static label => label.Name == "Value").text;
}
