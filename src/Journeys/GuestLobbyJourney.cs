using Engine;
using Engine.UI;
using game.lobby.endgame;
using game.lobby.popups;
using game.lobby.view;
using game.social.profile;
using game.social.ranking;
using kolra.ui.tutorial;
using kolra.userdata.stats;

namespace Journeys;

/// <summary>
/// A new player's first visit, played by pointer presses in the window from the boot in the default profile: the
/// sign-in panel, "Play as guest", the tutorial match the nameless guest is led into skipped by its skip button, its won
/// end view's continue, a name given in the lobby's name prompt, each greeting popup closed by its own close button, every tab of the lobby's tab
/// bar, back to the battle page, the energy popup opened by the lobby's energy button and closed by its own button,
/// the ranking screen and back, and the profile with its change-name popup opened and closed by its own button. A
/// picture of the window is written after each step.
/// </summary>
public static class GuestLobbyJourney
{
    private const string kGuestTerm = "TXT_SIGN_IN_GUEST";
    private const string kProfileName = "Profile";
    private const string kBackName = "Back";
    private const string kChangeNameName = "Change name";
    private const string kContinueWords = "Continue";
    private const string kPlayerName = "Rowan";

    /// <summary>The most greeting popups a new player meets before the lobby is free.</summary>
    private const int kMostGreetings = 12;

    /// <summary>The frames the lobby gets for a further greeting popup to come up (two seconds).</summary>
    private const int kGreetingFrames = 120;

    private static readonly string[] s_tabs =
    [
        LobbyNames.kShopTab, LobbyNames.kInventoryTab, LobbyNames.kChallengeTab, LobbyNames.kEventTab,
        LobbyNames.kEmojiTab, LobbyNames.kTournamentTab, LobbyNames.kLobbyTab,
    ];

    public static void Play(WindowPlayer player)
    {
        player.Begin("the sign-in panel");
        // The words are looked up once the boot has loaded the language.
        player.WaitUntil(static () => ScreenWidgets.FindLabel(Localization.Get(kGuestTerm)) is { } label && ScreenWidgets.Reachable(label),
            "reachable guest button");
        player.Shot("sign-in");

        player.Begin("play as guest");
        player.TapText(Localization.Get(kGuestTerm));
        player.WaitUntil(static () => ScreenWidgets.FindLabel(TutorialOverlayBuilder.kSkipText) is { } skip && ScreenWidgets.Reachable(skip),
            "the tutorial match's skip button");
        player.Shot("tutorial");
        SkipTutorialAndName(player);
        CloseGreetings(player);
        player.Shot("lobby");

        foreach (var tab in s_tabs)
        {
            player.Begin($"the {tab} tab");
            player.TapNamed(tab);
            player.WaitUntil(() => LobbyView.Ins!.pages.CurrTabItem?.Name == tab && WindowPlayer.TopPopup() is null, $"{tab} page without a popup");
            player.Shot($"tab-{tab}");
        }

        player.Begin("the energy popup");
        player.TapNamed(LobbyLabelsLook.kEnergyButtonName);
        player.WaitUntil(static () => WindowPlayer.TopPopup()?.GetComponent<EnergyInfoPopup>() is not null, "energy popup");
        player.Shot("energy-popup");
        player.Begin("the energy popup closed by its button");
        Close(player, WindowPlayer.TopPopup()!);
        player.Shot("energy-closed");

        player.Begin("the ranking screen");
        player.TapNamed(RankingLobbyButton.kText);
        player.WaitUntil(static () => World.FindFirst<LeaderboardView>() is { View.IsVisible: true }, "ranking screen");
        player.Shot("ranking");
        player.Begin("back from the ranking screen");
        player.TapNamed(kBackName);
        player.WaitUntil(static () => World.FindFirst<LeaderboardView>() is { View.IsVisible: false } && LobbyView.Ins!.View.IsVisible, "lobby");

        player.Begin("the profile");
        player.TapNamed(kProfileName);
        player.WaitUntil(static () => World.FindFirst<UserProfileView>() is { View.IsVisible: true }, "profile");
        player.Shot("profile");
        player.Begin("the change-name popup");
        player.TapNamed(kChangeNameName);
        player.WaitUntil(static () => WindowPlayer.TopPopup()?.GetComponent<ChangeNamePopup>() is not null, "change-name popup");
        player.Shot("change-name");
        player.Begin("the change-name popup closed by its button");
        Close(player, WindowPlayer.TopPopup()!);
        player.TapNamed(kBackName);
        player.WaitUntil(static () => World.FindFirst<UserProfileView>() is { View.IsVisible: false } && LobbyView.Ins!.View.IsVisible, "lobby");
        player.Shot("lobby-again");
    }

    /// <summary>
    /// Presses the tutorial match's skip button and the won end view's continue button, and gives a name in the
    /// name prompt the lobby then shows (the field pressed, the name put in it, the confirm button pressed).
    /// </summary>
    private static void SkipTutorialAndName(WindowPlayer player)
    {
        player.Begin("skip the tutorial match");
        player.TapText(TutorialOverlayBuilder.kSkipText);
        player.WaitUntil(static () => EndGameView.Ins is { Result.won: true }, "the tutorial's won end view");
        player.Shot("tutorial-end");
        player.Begin("continue to the lobby");
        player.TapText(kContinueWords);
        player.WaitUntil(static () => LobbyView.Ins is { View.IsVisible: true } && WindowPlayer.TopPopup()?.GetComponent<AskNamePopup>() is not null,
            "the lobby's name prompt");
        player.Shot("ask-name");
        player.Begin("give a name");
        var prompt = WindowPlayer.TopPopup()!.GetComponent<AskNamePopup>()!;
        player.Tap(prompt.inputField!);
        prompt.inputField!.text = kPlayerName;
        player.Tap(prompt.confirmButton!);
        player.WaitUntil(static () => UserStatIds.UserName == kPlayerName && WindowPlayer.TopPopup()?.GetComponent<AskNamePopup>() is null,
            "the name taken");
    }

    /// <summary>Closes each popup that greets the player in the lobby by its own close button, a picture of each first.</summary>
    private static void CloseGreetings(WindowPlayer player)
    {
        for (var shown = 1; shown <= kMostGreetings; shown++)
        {
            player.Begin($"greeting {shown}");
            player.Frames(kGreetingFrames);
            if (WindowPlayer.TopPopup() is not { } popup)
            {
                return;
            }
            player.Shot($"greeting-{shown}");
            Close(player, popup);
        }
        throw new JourneyFailedException(player.Step, "the lobby keeps showing popups");
    }

    /// <summary>Presses the popup's close button (its close cross or its button that reads "Close") and waits until it is gone.</summary>
    private static void Close(WindowPlayer player, UiPopup popup)
    {
        var close = ScreenWidgets.CloseButtonOf(popup, Localization.Get("TXT_CLOSE"));
        if (close is null)
        {
            throw new JourneyFailedException(player.Step, $"the popup {popup.Name} has no close button the pointer reaches");
        }
        player.Tap(close);
        player.WaitUntil(() => WindowPlayer.TopPopup() != popup, $"closing of {popup.Name}");
    }
}
