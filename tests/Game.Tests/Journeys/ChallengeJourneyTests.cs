using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.challenge;
using game.core;
using game.lobby.view;
using game.network.client;
using game.shop.currencies;
using game.social.challenge;

namespace Game.Tests.Journeys;

/// <summary>
/// The challenge page by input: a guest opens it from the tab bar, opens the create-room popup and closes it again,
/// creates a room of the first bet and leaves it; the page hides the lobby's title while shown, and the lobby is back
/// and usable afterwards, the gold untouched.
/// </summary>
[ServicesHost]
public sealed class ChallengeJourneyTests
{
    /// <summary>How a text key starts, which the screen must never show in place of its words.</summary>
    private const string kTermStart = "TXT_";

    private static string Create => Localization.Get(ChallengeManager.kCreateTerm);
    private static string CreatePopupTitle => Localization.Get(ChallengeCreateRoomPopupLook.kTitleTerm);
    private static string Waiting => Localization.Get(ChallengeRoomPopupLook.kWaitingTerm);
    private static string Leave => Localization.Get(ChallengeRoomPopupLook.kLeaveTerm);

    [Fact]
    public void A_guest_creates_a_challenge_room_and_leaves_it()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var gold = BackendRecords.Balance(game, ItemType.IGC);

        game.Screen.TapTab(LobbyNames.kChallengeTab);
        game.Screen.WaitFor(Localization.Get(ChallengeManager.kRoomsTitleTerm, (ChallengeManager.kBetParameter, ChallengeLobbyState.BetAt(0))));
        game.Screen.Seconds(1);
        Assert.Empty(TitlesShowingThrough());
        game.Screen.TapText(Create);
        game.Screen.WaitFor(CreatePopupTitle);
        game.Screen.Seconds(0.5f);
        game.Screen.ClosePopup();
        game.Screen.TapText(Create);
        game.Screen.WaitFor(CreatePopupTitle);
        game.Screen.Seconds(0.5f);
        game.Screen.TapText(Create);
        game.Screen.WaitFor(Waiting);
        game.Screen.Seconds(1);
        Assert.Equal(PhaseId.ChallengeRoom, LobbyTabInput.Phase());
        Assert.DoesNotContain(game.Screen.Texts(), static text => text.StartsWith(kTermStart, StringComparison.Ordinal));
        Assert.Empty(TitlesShowingThrough());

        game.Screen.TapText(Leave);
        game.Screen.WaitUntil(() => game.Screen.TopPopup() is null && LobbyTabInput.Phase() == PhaseId.ChallengeLobby, ScreenInput.kShowFrames, "the challenge page again");
        game.Screen.TapTab(LobbyNames.kLobbyTab);

        Assert.Equal(LobbyNames.kLobbyTab, Lobby.pages.CurrTabItem?.Name);
        Assert.True(Lobby.View.IsVisible);
        Assert.Null(game.Screen.TopPopup());
        Assert.False(ClientNetwork.Instance.Client.InRoom);
        Assert.Equal(gold, BackendRecords.Balance(game, ItemType.IGC));
        Assert.Equal(gold, IGC.Value);
    }

    private static LobbyView Lobby => LobbyView.Ins!;

    /// <summary>The scene's screen texts (the lobby's title and subtitle) drawn where no opaque widget on screen covers them.</summary>
    private static List<string> TitlesShowingThrough() => World.FindAll<ScreenText>()
        .Where(static text => text.IsActiveAndEnabled && text.text.Length > 0 && Spots(text).Any(static spot => !World.FindAll<Image>().Any(image => Covers(image, spot))))
        .Select(static text => text.text).ToList();

    /// <summary>Five spots along the middle of a centred screen text's line, its width taken as half the font size a character.</summary>
    private static IEnumerable<Vector2> Spots(ScreenText text)
    {
        var half = text.text.Length * text.fontSize / 4;
        return Enumerable.Range(0, 5).Select(i => new Vector2(text.position.X - half + i * half / 2, text.position.Y + text.fontSize / 2));
    }

    private static bool Covers(Image image, Vector2 spot) =>
        image.IsActiveAndEnabled && image.color.A == byte.MaxValue && image.GetComponentInParent<Canvas>() is { IsOnScreen: true }
        && image.RectTransform.ScreenRect.Contains(spot);
}
