/*
 * Exercises the static Show methods of ConfirmationPopup together with the popup queue they may
 * enter. The constructor registers a named dialog whose template texts fill in for arguments left
 * null. Tests open a popup, let the UI driver run until it is shown, press its buttons and read
 * the labels, the queue state or a journal. The journal collects entries from button actions and
 * the hide event, so its order proves which ran and when.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.lobby.popups;

namespace Game.Tests.Lobby;

/// <summary>The confirmation family: which variants wait in the queue, what each shows, and when its actions run.</summary>
public sealed class ConfirmationPopupTests : IDisposable
{
    private const string kDialog = "test/sell";
    private const string kTemplateTitle = "Sell the hero?";
    private const string kTemplateDescription = "A sold hero does not come back.";

    private readonly UiDriver _ui = new();
    private readonly List<string> _journal = [];

    public ConfirmationPopupTests() => ConfirmationPopups.Register(kDialog, kTemplateTitle, kTemplateDescription);

    public void Dispose() => _ui.Dispose();

    private PopupManager Popups => _ui.Ui.Popups;

    /// <summary>
    /// Inactive objects are searched too, so a label can be read even when its button is hidden.
    /// </summary>
    private static string Label(Button? button) => button!.GetComponentInChildren<TextLabel>(includeInactive: true)!.text;

    /// <summary>
    /// Attribute arguments must be constants, so the theory names a variant by text and this switch
    /// makes the call. An unknown name throws, so a mistyped row fails.
    /// </summary>
    private ConfirmationPopup ShowVariant(string variant) => variant switch
    {
        "info" => ConfirmationPopup.ShowInfo("Saved", "Your deck is saved."),
        "info without ok text" => ConfirmationPopup.ShowInfo("Saved", "Your deck is saved.", null, null),
        "ok of a named dialog" => ConfirmationPopup.ShowOkBtn(kDialog, "Sold", null, null),
        "two of a named dialog" => ConfirmationPopup.ShowTwoBtn(kDialog, null, null),
        "two with texts" => ConfirmationPopup.ShowTwoBtn("Buy?", "Costs 250 gold.", "Buy", null, "Later", null),
        _ => throw new ArgumentOutOfRangeException(nameof(variant)),
    };

    /// <summary>
    /// An empty language leaves the language unset, and the labels then show their raw keys such as
    /// TXT_OK. A null ok text gives an empty label, not the default. For the named dialog, "Sold"
    /// replaces the title while the null description falls back to the template.
    /// </summary>
    [Theory]
    [InlineData("info", "", "Saved", "Your deck is saved.", "TXT_OK", null)]
    [InlineData("info", "en", "Saved", "Your deck is saved.", "OK", null)]
    [InlineData("info without ok text", "en", "Saved", "Your deck is saved.", "", null)]
    [InlineData("ok of a named dialog", "de", "Sold", kTemplateDescription, "OK", null)]
    [InlineData("two of a named dialog", "", kTemplateTitle, kTemplateDescription, "TXT_YES", "TXT_NO")]
    [InlineData("two of a named dialog", "de", kTemplateTitle, kTemplateDescription, "Ja", "Nein")]
    [InlineData("two with texts", "en", "Buy?", "Costs 250 gold.", "Buy", "Later")]
    public void Each_variant_shows_its_texts_and_labels_over_the_templates(string variant, string language, string title,
        string description, string confirm, string? cancel)
    {
        // The language is chosen before the popup is created, so its labels are translated from
        // the start.
        if (language.Length > 0)
        {
            Localization.SetLanguage(language);
        }
        var popup = ShowVariant(variant);

        Assert.Equal((title, description), (popup.titleText!.text, popup.descriptionText!.text));
        Assert.Equal(confirm, Label(popup.confirmButton));
        Assert.Equal(cancel is not null, popup.cancelButton!.SceneObject.ActiveSelf);
        if (cancel is not null)
        {
            Assert.Equal(cancel, Label(popup.cancelButton));
        }
    }

    [Fact]
    public void Two_button_dialogs_wait_in_the_queue_and_an_info_dialog_shows_at_once_over_them()
    {
        var first = ConfirmationPopup.ShowTwoBtn(kDialog, null, null);
        var second = ConfirmationPopup.ShowTwoBtn("Buy?", "Costs 250 gold.", "Buy", null, "Later", null);
        var info = ConfirmationPopup.ShowInfo("Saved", "Your deck is saved.");
        // Half a second is enough for the show and hide animations; visibility is read after it.
        _ui.Seconds(0.5f);

        Assert.True(first.Popup.IsVisible && info.Popup.IsVisible);
        Assert.False(second.Popup.IsVisible);
        // The shown first dialog is CurrentQueued and is not part of the count, and the info
        // dialog bypasses the queue. That leaves the second dialog as the 1.
        Assert.Equal(1, Popups.QueueCount);
        Assert.Same(first.Popup, Popups.CurrentQueued);

        // Closing the first dialog lets the second one in, even though the info dialog is still
        // open.
        first.cancelButton!.Click();
        _ui.Seconds(0.5f);
        Assert.True(second.Popup.IsVisible && info.Popup.IsVisible);
    }

    [Fact]
    public void A_button_runs_its_action_while_the_dialog_is_still_shown_then_hides_it_and_a_second_press_does_nothing()
    {
        // The variable needs a value before the lambda can capture it. The action reads it at
        // click time, when it holds the real popup.
        ConfirmationPopup popup = null!;
        popup = ConfirmationPopup.ShowTwoBtn(kDialog, () => _journal.Add($"confirm while {popup.Popup.Visibility}"),
            () => _journal.Add("cancel"));
        popup.onHide += () => _journal.Add("hidden");
        _ui.Seconds(0.5f);

        popup.confirmButton!.Click();
        // Both extra presses come before any frame has run, so the dialog must stop reacting at
        // the first press and not when it has finished hiding.
        popup.confirmButton.Click();
        popup.cancelButton!.Click();
        _ui.Seconds(0.5f);

        Assert.Equal(["confirm while Visible", "hidden"], _journal);
        // Hiding also destroys the popup, so callers must not keep using it afterwards.
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void A_button_without_an_action_only_hides_the_dialog()
    {
        var popup = ConfirmationPopup.ShowInfo("Saved", "Your deck is saved.", "Fine", null);
        popup.onHide += () => _journal.Add("hidden");
        _ui.Seconds(0.5f);

        popup.confirmButton!.Click();
        _ui.Seconds(0.5f);

        Assert.Equal(["hidden"], _journal);
    }

    [Fact]
    public void A_dialog_closing_after_a_delay_hides_that_long_after_it_has_shown_and_runs_neither_action()
    {
        var popup = ConfirmationPopup.ShowInfo("Sent", "Thank you for the report.", "OK", () => _journal.Add("confirm")).CloseAfterDelay(3);
        // If neither event fired, both values would stay at -1 and their difference of 0 would
        // fall outside the range below.
        double shownAt = -1, hidingAt = -1;
        popup.Popup.ShowFinished += _ => shownAt = Time.RealtimePrecise;
        popup.Popup.HideStarted += _ => hidingAt = Time.RealtimePrecise;
        popup.onHide += () => _journal.Add("hidden");

        // Four seconds cover the show animation, the 3 s delay and the hide animation.
        _ui.Seconds(4);

        // The delay counts from the end of the show animation. The close can be noticed up to one
        // frame late, hence one fixed step of tolerance, with 1% more for rounding.
        Assert.InRange(hidingAt - shownAt, 3, 3 + _ui.Host.FixedStep * 1.01);
        Assert.Equal(["hidden"], _journal);
    }
}
