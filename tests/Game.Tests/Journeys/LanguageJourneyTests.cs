using Engine;
using Engine.UI;
using game.lobby.popups;
using kolra.userdata;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest switches the language in the settings to German and back to English by input: a pick applies only on
/// Confirm, a list closed without it keeps the language, and after a switch every lobby text that has a translation
/// shows it, the credits among them, with no raw text key on screen in either language.
/// </summary>
[ServicesHost]
public sealed class LanguageJourneyTests
{
    private const string kCloseCross = "X";

    [Fact]
    public void A_guest_switches_to_German_and_back_and_every_text_follows()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var screen = game.Screen;
        var english = screen.Texts();
        RawTextKeys.AssertNoneOnScreen(screen);

        OpenLanguageList(screen, "English");
        screen.TapText("Deutsch");
        screen.Seconds(0.5f);
        Assert.Equal("en", Localization.CurrentLanguage);
        Assert.NotEqual("de", UserData.Language);
        Assert.True(screen.Shows("Confirm"), "a pick alone leaves the list in English");
        screen.TapText(kCloseCross);
        screen.WaitFor("Settings");
        Assert.True(screen.Shows("English"), "the settings show the language kept");
        Assert.Equal("en", Localization.CurrentLanguage);
        Assert.NotEqual("de", UserData.Language);

        screen.TapText("English");
        screen.TapText("Deutsch");
        screen.TapText("Confirm");
        screen.WaitFor("Bestätigen");
        Assert.Equal(("de", "de"), (Localization.CurrentLanguage, UserData.Language));
        screen.TapText(kCloseCross);
        screen.WaitFor("Einstellungen");
        Assert.True(screen.Shows("Deutsch"));
        ReadCredits(screen, "Mitwirkende", "Spieldesign");
        screen.ClosePopup();
        screen.Seconds(0.5f);
        AssertFollows(screen, english, "en", "de");
        var german = screen.Texts();
        RawTextKeys.AssertNoneOnScreen(screen);

        OpenLanguageList(screen, "Deutsch");
        screen.TapText("English");
        screen.TapText("Bestätigen");
        screen.WaitFor("Confirm");
        screen.TapText(kCloseCross);
        screen.WaitFor("Settings");
        ReadCredits(screen, "Credits", "Game design");
        screen.ClosePopup();
        screen.Seconds(0.5f);
        Assert.Equal(("en", "en"), (Localization.CurrentLanguage, UserData.Language));
        Assert.Null(screen.TopPopup());
        RawTextKeys.AssertNoneOnScreen(screen);
        AssertFollows(screen, german, "de", "en");
    }

    /// <summary>Opens the settings from the lobby and the language list from the settings' language row.</summary>
    private static void OpenLanguageList(ScreenInput screen, string currentLanguage)
    {
        screen.TapNamed("Settings");
        screen.TapText(currentLanguage);
        screen.WaitUntil(() => screen.TopPopup()?.Name == SelectLanguagePopup.kPopupName, ScreenInput.kShowFrames, "the language list");
    }

    /// <summary>Opens the credits from the settings, reads a section name, and waits for their close button at the end.</summary>
    private static void ReadCredits(ScreenInput screen, string button, string section)
    {
        screen.TapText(button);
        screen.WaitUntil(() => screen.ShowsPart(section), ScreenInput.kShowFrames, $"the credits with \"{section}\"");
        screen.WaitUntil(() => World.FindFirst<CreditPopup>()?.closeBtn?.ActiveSelf == true, 20 * 60, "the end of the credits");
        screen.ClosePopup();
        screen.WaitUntil(() => screen.TopPopup()?.Name == SettingPopup.kPopupName, ScreenInput.kShowFrames, "the settings again");
    }

    /// <summary>No text shown before the switch whose term reads otherwise in the new language is still on screen.</summary>
    private static void AssertFollows(ScreenInput screen, List<string> shownBefore, string from, string to)
    {
        var target = Table(to);
        var stale = Table(from).Where(term => target.TryGetValue(term.Key, out var text) && !string.Equals(text, term.Value, StringComparison.OrdinalIgnoreCase))
            .Select(static term => term.Value)
            .Where(text => shownBefore.Contains(text, StringComparer.OrdinalIgnoreCase) && screen.Shows(text))
            .Distinct().ToList();
        Assert.True(stale.Count == 0, $"Still in {from} after the switch to {to}: {string.Join(", ", stale)}");
    }

    private static Dictionary<string, string> Table(string language) =>
        Resources.Load<LanguageTable>($"{Localization.Folder}/{language}")!.terms;
}
