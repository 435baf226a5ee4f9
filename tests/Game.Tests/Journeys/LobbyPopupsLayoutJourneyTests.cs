/*
 * Drives the running game by taps, then measures what the lobby has laid out. Each test owns one
 * PlayerGame and disposes it through using; the theories get theirs from GuestIn, which signs the
 * guest in and, for a non-null language, switches it through the settings popup first. From there
 * the tests tap something, wait for a condition on the popup or view, mostly let another second
 * run, and hand the components to LayoutChecks, whose list of faults has to be empty. The views
 * are looked up only once the guest is in the lobby, because they belong to the game then running.
 */
using Engine;
using Engine.UI;
using game.liveops.quests;
using game.lobby.popups;
using game.lobby.tooltips;
using game.lobby.view;
using game.social.profile;
using game.social.ranking;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest opens the lobby's popups and screens by their buttons, in English and in German, and finds every
/// button inside the screen and uncovered, every label's words inside its own rectangle, and each popup closed by its
/// own close button or the back key.
/// </summary>
[ServicesHost]
public sealed class LobbyPopupsLayoutJourneyTests
{
    /// <summary>
    /// Both names are matched against text on the screen. ChooseLanguage taps kEnglish to reach the
    /// language list, so it needs settings that currently read English, and it ends only when the
    /// settings show the chosen name exactly.
    /// </summary>
    private const string kGerman = "Deutsch";
    private const string kEnglish = "English";

    [Fact]
    public void The_energy_popup_closes_by_its_cross_and_by_the_back_key()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();

        var popup = OpenEnergyPopup(game);
        // Single makes the test fail when the popup has no close button or more than one, so the
        // tap below cannot land on an arbitrary one.
        var cross = popup.SceneObject.GetComponentsInChildren<PopupCloseButton>().Single();
        Assert.True(LayoutChecks.InsideScreen(cross) && LayoutChecks.Uncovered(cross), "The energy popup's close cross is off the screen or covered.");
        Assert.Empty(LayoutChecks.Faults(popup.SceneObject));
        game.Screen.Tap(cross);
        game.Screen.WaitUntil(() => game.Screen.TopPopup() is null, ScreenInput.kShowFrames, "energy popup closed by its cross");

        // The popup is opened afresh for the back key. The wait above matters here:
        // OpenEnergyPopup would otherwise accept the first popup while it was still on top.
        OpenEnergyPopup(game);
        game.Screen.Back();
        game.Screen.WaitUntil(() => game.Screen.TopPopup() is null, ScreenInput.kShowFrames, "energy popup closed by the back key");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(kGerman)]
    public void The_ranking_screens_buttons_lie_clear_of_the_quest_drawer_and_its_words_fit(string? language)
    {
        using var game = GuestIn(language);

        game.Screen.TapNamed(RankingLobbyButton.kText);
        game.Screen.WaitUntil(static () => World.FindFirst<LeaderboardView>() is { View.IsVisible: true }, ScreenInput.kShowFrames, "ranking screen");
        // Visibility alone does not end the wait: a further second runs before any rectangle is
        // read, so nothing is measured on the very frame the view turns visible.
        game.Screen.Seconds(1);
        var view = World.FindFirst<LeaderboardView>()!;
        // The band is computed from the drawer's look constants, not read from a drawer on screen,
        // so the overlap check does not depend on the drawer being open. Uncovered could not
        // notice a drawer that is closed.
        var drawer = QuestDrawerBand();
        foreach (var name in new[] { "Rewards", "Ranks", "Back", LeaderboardViewLook.kRunningTab, LeaderboardViewLook.kLastTab })
        {
            var button = view.SceneObject.GetComponentsInChildren<Button>().Single(button => button.Name == name);
            Assert.True(LayoutChecks.InsideScreen(button) && LayoutChecks.Uncovered(button), $"The ranking screen's {name} button is off the screen or covered.");
            // Only an overlap with both width and height counts. A button whose right edge sits
            // exactly on the band's left edge overlaps by a width of 0 and passes.
            Assert.False(button.GetComponent<RectTransform>()!.ScreenRect.Intersect(drawer) is { Width: > 0, Height: > 0 }, $"The quest progress drawer would hide the ranking screen's {name} button.");
        }
        Assert.Empty(LayoutChecks.Faults(view.SceneObject));

        game.Screen.TapNamed("Ranks");
        game.Screen.WaitUntil(() => World.FindAll<CGCTooltip>().Any(static tip => tip.IsActiveAndEnabled), ScreenInput.kShowFrames, "rank tooltip");
        // The first press outside the tooltip closes it; the next one reaches the back button.
        game.Screen.TapNamed("Back");
        // The second tap on Back has to wait for this, since a press made while the tooltip is
        // still open would only close the tooltip and leave the ranking screen up.
        game.Screen.WaitUntil(static () => !World.FindAll<CGCTooltip>().Any(static tip => tip.IsActiveAndEnabled), ScreenInput.kShowFrames, "rank tooltip closed");
        game.Screen.TapNamed("Back");
        game.Screen.WaitUntil(() => !view.View.IsVisible && LobbyView.Ins!.View.IsVisible, ScreenInput.kShowFrames, "lobby again");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(kGerman)]
    public void The_profiles_change_name_button_and_popup_keep_their_words_inside(string? language)
    {
        using var game = GuestIn(language);

        game.Screen.TapNamed("Profile");
        game.Screen.WaitUntil(static () => World.FindFirst<UserProfileView>() is { View.IsVisible: true }, ScreenInput.kShowFrames, "profile");
        game.Screen.Seconds(1);
        var profile = World.FindFirst<UserProfileView>()!;
        var rename = profile.changeNameButton!;
        var words = rename.GetComponentInChildren<TextLabel>()!;
        // The expected words are looked up after GuestIn has set the language, so the German case
        // compares with the German term.
        Assert.Equal(Localization.Get(NamePopupLooks.kChangeNameTitle), words.text);
        // Faults accepts several lines as long as they fit the label's height, so the single line
        // is asserted separately.
        Assert.Single(words.Layout.Lines);
        Assert.Empty(LayoutChecks.Faults(profile.SceneObject));

        game.Screen.Tap(rename);
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<ChangeNamePopup>() is not null, ScreenInput.kShowFrames, "change-name popup");
        game.Screen.Seconds(1);
        var popup = game.Screen.TopPopup()!;
        Assert.Empty(LayoutChecks.Faults(popup.SceneObject));
        game.Screen.ClosePopup();
        Assert.Null(game.Screen.TopPopup());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(kGerman)]
    public void The_tab_bars_words_stay_inside_their_own_tabs(string? language)
    {
        using var game = GuestIn(language);

        // Inactive tabs are left out. The order of TabItems has to run from left to right, because
        // the loop below treats each tab's successor as its right-hand neighbour.
        var tabs = LobbyView.Ins!.pages.TabItems.Where(static tab => tab.SceneObject.ActiveInHierarchy).ToList();
        // A tab's words are its own label that reads something; its icon draws letters of its own below.
        var words = tabs.Select(static tab => tab.SceneObject.GetChildren().Select(static child => child.GetComponent<TextLabel>())
            .OfType<TextLabel>().Single(static label => label.text.Length > 0)).ToList();
        Assert.All(tabs, tab => Assert.Empty(LayoutChecks.Faults(tab.SceneObject)));
        // Zipping the list with itself shifted by one yields neighbours: tabs A, B, C give (A, B)
        // and (B, C). TextBox measures the drawn words and not the label's rectangle, so labels
        // may overlap as long as their words do not.
        foreach (var (left, right) in words.Zip(words.Skip(1)))
        {
            Assert.True(LayoutChecks.TextBox(left).XMax <= LayoutChecks.TextBox(right).X,
                $"The words of the {left.text} tab reach over the {right.text} tab.");
        }
    }

    private static UiPopup OpenEnergyPopup(PlayerGame game)
    {
        game.Screen.TapNamed(LobbyLabelsLook.kEnergyButtonName);
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<EnergyInfoPopup>() is not null, ScreenInput.kShowFrames, "energy popup");
        game.Screen.Seconds(1);
        return game.Screen.TopPopup()!;
    }

    /// <summary>A new guest in the lobby, playing in the language (none: the game's own).</summary>
    private static PlayerGame GuestIn(string? language)
    {
        // Until this method returns, the caller's using does not yet own the game. A failure
        // during sign-in or the language switch therefore disposes it here, and the bare throw
        // keeps the original stack trace for the test report.
        var game = new PlayerGame();
        try
        {
            game.PlayAsGuest();
            ChooseLanguage(game, language);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Picks the language in the lobby's settings by their buttons (none: the game's own), and closes the settings.</summary>
    private static void ChooseLanguage(PlayerGame game, string? language)
    {
        if (language is null)
        {
            return;
        }
        game.Screen.TapNamed("Settings");
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<SettingPopup>() is not null, ScreenInput.kShowFrames, "settings");
        game.Screen.TapText(kEnglish);
        game.Screen.TapText(language);
        // The confirm word is read before the switch, while it is still in the old language. It
        // serves twice: to find the button, and to tell that the switch happened once the same
        // term yields another word. Choosing a language whose confirm word is identical would
        // never satisfy that wait.
        var confirm = Localization.Get(SettingPopup.TXT_CONFIRM);
        game.Screen.TapText(confirm);
        game.Screen.WaitUntil(() => Localization.Get(SettingPopup.TXT_CONFIRM) != confirm, ScreenInput.kShowFrames, "the new language");
        // The language list's close button reads "X".
        game.Screen.TapText("X");
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<SettingPopup>()?.languageText?.text == language, ScreenInput.kShowFrames,
            "settings in the new language");
        game.Screen.ClosePopup();
    }

    /// <summary>Where the quest progress drawer shows while it is open, in screen pixels from the top left.</summary>
    private static Rect QuestDrawerBand() =>
        new(Screen.Width - QuestProgressDrawerLook.kRightGap - QuestProgressDrawerLook.kWidth, QuestProgressDrawerLook.kTop,
            QuestProgressDrawerLook.kWidth, QuestProgressDrawerLook.kHeight);
}
