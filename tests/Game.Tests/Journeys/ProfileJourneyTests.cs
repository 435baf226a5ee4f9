using Engine;
using Engine.UI;
using game.lobby.view;
using game.social.profile;
using game_service;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest opens the profile from the lobby's player strip and reads the record the backend keeps, the health
/// notice of the country the guest is detected in, the store's premium button and no guild.
/// </summary>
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

    [Theory]
    [InlineData("VN", true)]
    [InlineData("US", false)]
    public void The_profile_shows_the_health_notice_only_to_a_player_detected_in_its_country_and_offers_premium_in_the_store(string country, bool notice)
    {
        using var game = FrameWallClock.Start(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));
        game.Backend.Services.Backend.Options.DefaultCountryCode = country;
        game.PlayAsGuest();

        game.Screen.TapNamed("Profile");
        game.Screen.WaitFor(UserProfileLookParts.kHighestRP);
        var warning = World.FindFirst<ShowHideWarningByCountry>()!;
        game.Screen.WaitUntil(() => warning.Checking is { IsCompleted: true }, ScreenInput.kShowFrames, "the detected country");
        var premium = World.FindFirst<CheckBuyPremiumWeb>()!;

        Assert.Equal(notice, game.Screen.Shows(UserProfileViewLook.kHealthNotice));
        Assert.Equal((true, false), (premium.BuyPremiumIAP!.ActiveSelf, premium.BuyPremiumWeb!.ActiveSelf));
        Assert.False(World.FindFirst<UIGuildInfo>()!.guildName!.SceneObject.ActiveSelf);
    }

    /// <summary>The value label of the record row whose name label reads the name.</summary>
    private static string RowValue(string name) =>
        World.FindAll<TextLabel>().Single(label => label.IsActiveAndEnabled && label.text == name).SceneObject.Parent!
            .GetComponentsInChildren<TextLabel>().Single(static label => label.Name == "Value").text;
}
