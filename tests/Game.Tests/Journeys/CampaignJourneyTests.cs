using Engine;
using Engine.UI;
using game.battle;
using game.lobby.campaign;
using game.lobby.endgame;
using game.lobby.view;
using Game.Tests.Boot;
using kolra.userdata.stats;
using LocalServices.Backend.State;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest opens the campaign from the lobby's "Campaign" button, taps the first map, plays it from its panel's
/// Play button and wins it by input alone, buying heroes whenever the gold allows (and merging and levelling as
/// bench/Bench's "builder" does): the stamina reads what the backend holds against the limit it regrows to, the map's
/// panel stands inside the map list with its Play button, and the end view lists what the backend granted.
/// </summary>
[ServicesHost]
public sealed class CampaignJourneyTests
{
    private const float kMaxMatchSeconds = 10 * 60;

    [Fact]
    public void A_guest_wins_the_first_campaign_map_by_input_and_is_shown_what_the_backend_granted()
    {
        using var journey = MatchJourney.AsGuest();
        var (game, screen) = (journey.Game, journey.Screen);

        screen.TapText("Campaign");
        screen.WaitFor("Greenwood");
        var stamina = game.Backend.Services.Backend.Documents.Player<CampaignState>(UserStatIds.UserId).Stamina;
        var limit = game.Backend.Services.Backend.Campaign.RegenLimit(game.Backend.Services.Cloud.RemoteConfig);
        screen.WaitFor($"{stamina}/{limit}");

        var first = World.FindAll<UICampaignMap>().First(static map => map.Config?.id == GameCampaignConfig.Ins!.maps[0].id);
        screen.Tap(first);
        screen.WaitFor("Play");
        screen.Seconds(1);
        var info = World.FindFirst<UICampaignMapInfo>()!;
        var area = first.GetComponentInParent<ScrollRect>()!.Viewport.ScreenRect;
        AssertInside(info.GetComponent<RectTransform>()!.ScreenRect, area, "the map's panel");
        AssertInside(info.playButton!.GetComponent<RectTransform>()!.ScreenRect, area, "the Play button");

        var cost = int.Parse(info.energyCost!.text, System.Globalization.CultureInfo.InvariantCulture);
        var before = journey.Backend();
        screen.TapText("Play");
        screen.WaitUntil(() => World.FindFirst<CampaignLoadingPopup>() is { Popup.IsVisible: true }, BootRun.kBootFrames, "the loading popup");
        var loading = World.FindFirst<CampaignLoadingPopup>()!;
        MatchJourney.AssertRowFits(loading.deckCards[0].Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, "the loading popup's deck");
        screen.WaitUntil(() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.CampaignPlay, BootRun.kBootFrames, "the campaign map");
        var board = GameManager.Current!.MainCharacter!;
        new MatchHand(screen).PlayUntil(board, static () => EndCampaignPVEView.Ins is not null, kMaxMatchSeconds);
        screen.WaitFor("Map cleared!");
        screen.WaitFor("Continue");

        var after = journey.Backend();
        var gold = after.Igc - before.Igc;
        Assert.True(gold > 0, "The backend granted no gold for the first win.");
        Assert.True(screen.Shows($"x{gold}"), $"The end view does not show the {gold} gold granted: {string.Join(" | ", screen.Texts())}");
        Assert.Equal(stamina - cost, game.Backend.Services.Backend.Documents.Player<CampaignState>(UserStatIds.UserId).Stamina);

        screen.TapText("Continue");
        screen.WaitUntil(() => EndCampaignPVEView.Ins is null && (screen.Shows("Greenwood") || LobbyView.Ins is { View.IsVisible: true }),
            ScreenInput.kShowFrames, "the way back from the end view");
        screen.CloseGreetings();
    }

    private static void AssertInside(Rect shown, Rect area, string what) => Assert.True(MatchJourney.Inside(shown, area), $"{what} ({shown}) sticks out of {area}.");
}
