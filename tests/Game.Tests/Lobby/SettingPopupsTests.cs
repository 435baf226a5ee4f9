/*
 * Opens the settings popup in the loaded main scene and follows it to the profile, language and
 * credits popups and back; the rating popup is shown directly. The constructor starts a UI driver
 * on a test device and loads the lobby, and each test then clicks or calls a popup and advances
 * time so that hiding and showing can finish. Visible popups are looked up by component. Values
 * that a later step changes are copied first and asserted at the end.
 */
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.broker;
using game.boot;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.settings;
using game.playerdata;
using game.shop;
using game.social.profile;
using kolra;
using kolra.data;
using kolra.userdata;

namespace Game.Tests.Lobby;

/// <summary>The settings popup and the language, credits and rating popups it hands over to.</summary>
public sealed class SettingPopupsTests : IDisposable
{
    private readonly TestDevice _device = new();
    private readonly UiDriver _ui;

    public SettingPopupsTests()
    {
        _ui = new UiDriver(_device.NewHost());
        Localization.SetLanguage("en");
        // Registration comes before LoadScene, which asks for the main scene by name.
        BootScene.Register();
        _ui.Host.World.LoadScene(MainScene.Name);
        _ui.Frames(2);
    }

    public void Dispose()
    {
        // The tween speed is reset first, while the host still runs, because a credits test that
        // fails during a hold would leave it raised. The driver goes before the device its host
        // was made from.
        TweenSystem.Current.TimeScale = 1;
        _ui.Dispose();
        _device.Dispose();
    }

    /// <summary>
    /// Gives null when no visible popup carries T and throws when two do, so each use also checks
    /// that the popup is not open twice.
    /// </summary>
    private T? Visible<T>() where T : class => _ui.Ui.Popups.Visible.Select(static popup => popup.GetComponent<T>()).SingleOrDefault(static popup => popup is not null);

    /// <summary>
    /// Clicks the lobby's own button and waits half a second; Single throws unless exactly one
    /// button has that name.
    /// </summary>
    private SettingPopup OpenSettings()
    {
        World.FindAll<Button>().Single(static button => button.Name == "Settings").Click();
        _ui.Seconds(0.5f);
        return Visible<SettingPopup>()!;
    }

    [Fact]
    public void The_settings_show_the_saved_social_marks_and_their_profile_button_hands_over_to_the_profile_popup()
    {
        // Two saved marks for three links: the third has no entry and must show as not claimed.
        UserSaveData.Ins.LsSocialReward = [true, false];
        var settings = OpenSettings();
        // ToArray reads the marks now, before the profile button hides the popup.
        var marks = settings.lsSocial.Select(static link => link.claimedObj!.ActiveSelf).ToArray();
        // Several buttons may share the name, so the last enabled one is taken.
        World.FindAll<Button>().Last(static button => button.Name == "Profile" && button.IsActiveAndEnabled).Click();
        _ui.Seconds(1);

        Assert.Equal([1, 2, 3], settings.lsSocial.Select(static link => link.socialID));
        Assert.Equal([true, false, false], marks);
        Assert.Null(Visible<SettingPopup>());
        Assert.NotNull(Visible<UserProfilePopup>());
    }

    [Fact]
    public void The_open_settings_key_opens_the_settings_and_a_cheat_mode_change_closes_them_but_opening_never_does()
    {
        GameBroker.Notify(SettingButton.kOpenSettingKey);
        _ui.Seconds(0.5f);
        var opened = Visible<SettingPopup>();
        GameBroker.Notify(ShopMessages.CheatModeChanged);
        _ui.Seconds(0.5f);

        Assert.NotNull(opened);
        Assert.Null(Visible<SettingPopup>());
        // Opens the settings once more after the cheat-mode change, to show that the earlier
        // message does not close a newly opened popup.
        Assert.NotNull(OpenSettings());
    }

    [Fact]
    public void Confirming_another_language_and_closing_the_list_shows_the_settings_again_with_the_new_language_text()
    {
        GlobalConfig.Ins!.languages = [new("en", "language_english"), new("de", "language_german")];
        UserData.Language = "en";
        var settings = OpenSettings();
        var before = settings.languageText!.text;

        settings.ShowLanguage();
        _ui.Seconds(0.5f);
        var languages = Visible<SelectLanguagePopup>()!;
        // Read while the list is open: the settings must be hidden meanwhile, not lie beneath it.
        var whileChoosing = Visible<SettingPopup>();
        languages.languageScroller!.listContainer.UIList.Single(entry => entry.BoundLanguage!.code == "de").button!.Click();
        languages.confirmButton!.Click();
        // Confirming stores the choice; closing the list is the step after which the settings are
        // expected back, with their text read in German.
        languages.OnClose();
        _ui.Seconds(0.5f);

        Assert.Equal("English", before);
        Assert.Null(whileChoosing);
        Assert.Equal("Deutsch", Visible<SettingPopup>()!.languageText!.text);
    }

    [Fact]
    public void A_language_code_that_no_configured_language_matches_shows_the_fallback_text()
    {
        // No configured language has this code, so the lookup finds nothing and the label takes
        // kDefaultText.
        UserData.Language = "xx";

        Assert.Equal(Language.kDefaultText, OpenSettings().languageText!.text);
    }

    [Fact]
    public void Credits_run_five_times_as_fast_while_held_ten_times_past_three_seconds_normal_on_release_and_closing_them_shows_the_settings()
    {
        OpenSettings().ShowCredit();
        _ui.Seconds(0.5f);
        var credits = Visible<CreditPopup>()!;
        // The close button must stay hidden until the text has run through.
        var closeWhileScrolling = credits.closeBtn!.ActiveSelf;

        credits.OnPointerDown(new PointerEventData());
        _ui.Seconds(2);
        var heldTwo = TweenSystem.Current.TimeScale;
        // Brings the hold to 3.2 seconds, just past the three at which the speed goes from 5 to
        // 10.
        _ui.Seconds(1.2f);
        var heldPastThree = TweenSystem.Current.TimeScale;
        credits.OnPointerUp(new PointerEventData());
        var released = TweenSystem.Current.TimeScale;
        // A second hold starts at 5 again, not 10, so the held time must restart with each press.
        credits.OnPointerDown(new PointerEventData());
        _ui.Seconds(0.2f);
        var heldAgain = TweenSystem.Current.TimeScale;
        credits.OnPointerUp(new PointerEventData());
        // Time enough at normal speed for the rest of the text to reach its end.
        _ui.Seconds(10);
        var closeAtEnd = credits.closeBtn.ActiveSelf;
        credits.Hide();
        _ui.Seconds(0.5f);

        Assert.False(closeWhileScrolling);
        Assert.Equal((5f, 10f, 1f, 5f), (heldTwo, heldPastThree, released, heldAgain));
        Assert.True(closeAtEnd);
        Assert.NotNull(Visible<SettingPopup>());
    }

    [Fact]
    public void Hiding_the_credits_while_held_restores_normal_speed_and_the_text_names_its_sections_and_version()
    {
        var credits = CreditPopup.Show();
        _ui.Seconds(0.5f);
        credits.OnPointerDown(new PointerEventData());
        _ui.Seconds(0.5f);
        var held = TweenSystem.Current.TimeScale;

        // Hidden without a pointer-up, so hiding itself must restore the speed. The scale belongs
        // to the current tween system, and a leftover 5 would speed up other tweens too.
        credits.Hide();
        _ui.Seconds(0.5f);

        Assert.Equal((5f, 1f), (held, TweenSystem.Current.TimeScale));
        Assert.Contains(Localization.Get("TXT_CREDITS_DESIGN"), credits.textCredit!.text, StringComparison.Ordinal);
        // This heading is expected in capitals, unlike the design heading above.
        Assert.Contains(Localization.Get("TXT_CREDITS_THANKS").ToUpperInvariant(), credits.textCredit.text, StringComparison.Ordinal);
        Assert.Contains(CreditPopup.kVersionPrefix + AppInfo.Version, credits.textCredit.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Confirming_the_rating_marks_it_answered_and_opens_the_store_while_closing_it_changes_nothing()
    {
        var opened = new List<string>();
        // Collects the addresses in a list, so the test can count how often the store was opened.
        UrlOpener.Handler = opened.Add;
        RatingPopup.Show();
        _ui.Seconds(0.5f);
        // Closing is tried first, because confirming sets the mark that it must leave alone.
        Visible<RatingPopup>()!.Hide();
        _ui.Seconds(0.5f);
        var afterClose = (UserSaveData.Ins.RatingEndShow, opened.Count);

        RatingPopup.Show();
        _ui.Seconds(0.5f);
        Visible<RatingPopup>()!.ConfirmRating();
        _ui.Seconds(0.5f);

        Assert.Equal((false, 0), afterClose);
        Assert.True(UserSaveData.Ins.RatingEndShow);
        Assert.Single(opened);
        Assert.Null(Visible<RatingPopup>());
    }
}
