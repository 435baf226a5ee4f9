/*
 * Checks how the language popup orders, highlights and confirms its entries. The constructor sets
 * the configured, current and saved languages before it shows the popup, because the list is built
 * from them, and then gives it half a second to settle. Tests click entries found by code, read
 * the standing order back from the scene hierarchy, and look at Localization and UserData after
 * Confirm.
 */
using Engine.Tests.UI;
using Engine.UI;
using game.lobby.popups;
using kolra;
using kolra.ui.language;
using kolra.userdata;

namespace Game.Tests.Framework.Ui;

/// <summary>The language popup's list over three configured languages, the player's saved one third.</summary>
public sealed class LanguageListTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly UILanguageScroller _list;

    public LanguageListTests()
    {
        GlobalConfig.Ins!.languages = [new("en", "language_english"), new("de", "language_german"), new("fr", "language_french")];
        Localization.SetLanguage("en");
        UserData.Language = "fr";
        _list = SelectLanguagePopup.Show().languageScroller!;
        _ui.Seconds(0.5f);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>The entries in the order they stand, with whether each is highlighted.</summary>
    private List<(string Code, bool Highlighted)> Entries() =>
        _list.container!.SceneObject.GetComponentsInChildren<UILanguageButton>()
            .Select(static entry => (entry.BoundLanguage!.code, entry.highlightNode!.ActiveSelf)).ToList();

    /// <summary>
    /// Single throws if the code is missing or listed twice, so each lookup also checks that the
    /// entry is unique.
    /// </summary>
    private UILanguageButton Entry(string code) => _list.listContainer.UIList.Single(entry => entry.BoundLanguage!.code == code);

    [Fact]
    public void The_saved_third_language_is_listed_first_and_highlighted_and_the_others_keep_their_order()
    {
        Assert.Equal([("fr", true), ("en", false), ("de", false)], Entries());
        Assert.Equal("Deutsch", Entry("de").nameText!.text);
    }

    [Fact]
    public void Picking_two_languages_in_turn_leaves_only_the_last_highlighted_and_confirming_switches_to_it_and_saves_it()
    {
        Entry("de").button!.Click();
        Entry("en").button!.Click();
        Assert.Equal([("fr", false), ("en", true), ("de", false)], Entries());

        // The current language was already "en", the one picked, so it is moved to "de" first;
        // otherwise the switch made by Confirm could not be seen.
        Localization.SetLanguage("de");
        _list.Confirm();

        Assert.Equal(("en", "en"), (Localization.CurrentLanguage, UserData.Language));
    }

    [Fact]
    public void A_player_with_no_saved_language_finds_the_language_in_use_first_and_highlighted()
    {
        // The constructor's popup is hidden first, so that the next Show builds a list from the
        // changed settings.
        _ui.Ui.Popups.CurrentQueued!.Hide();
        UserData.Language = "";
        Localization.SetLanguage("de");

        var list = SelectLanguagePopup.Show().languageScroller!;
        _ui.Seconds(0.5f);

        Assert.Equal("de", list.selectedButton?.BoundLanguage?.code);
        Assert.Equal(0, list.selectedButton!.Transform.SiblingIndex);
        Assert.True(list.selectedButton.highlightNode!.ActiveSelf);
    }

    [Fact]
    public void Confirming_without_picking_another_language_changes_nothing()
    {
        // The pick goes to "de" and back to the saved "fr". The current language is "en", so a
        // Confirm that acted on "fr" would show up as a changed CurrentLanguage.
        Entry("de").button!.Click();
        Entry("fr").button!.Click();

        _list.Confirm();

        Assert.Equal(("en", "fr"), (Localization.CurrentLanguage, UserData.Language));
    }
}
