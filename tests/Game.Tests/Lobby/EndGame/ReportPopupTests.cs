/*
 * Checks the report popup from both ends: what reaches the local backend, and what the player sees
 * after an accepted or refused report. Send plays the whole exchange, from opening the popup to
 * the finished request, and returns the popup so that a test can look at what is left on screen.
 * The last test reaches the same popup through the end view's button instead.
 */
using Engine.UI;
using game.battle;
using game.lobby.popups;
using Game.Tests.Boot;
using kolra.util;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The report popup against the local backend: what it sends, a refusal and an accepted report.</summary>
[ServicesHost]
public sealed class ReportPopupTests : IDisposable
{
    private readonly EndGameScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    private static IReadOnlyList<UiPopup> Popups => UiSystem.Require().Popups.Visible;

    private ReportPopup Send(string reportedId, string comment)
    {
        var popup = ReportPopup.Show(reportedId);
        _screens.Host.Step(2);
        popup.commentInputField!.text = comment;
        popup.sendButton!.Click();
        // Sent completes after a refusal too, so this wait ends in both cases and the outcome has
        // to be read from the popup and the backend. The steps after it let the resulting popup
        // changes take effect.
        _screens.Host.StepUntil(() => popup.Sent.IsCompleted, 300, "the report");
        _screens.Host.Step(2);
        return popup;
    }

    [Fact]
    public void An_accepted_report_with_an_empty_comment_hides_the_popup_and_shows_an_info_popup_that_closes_after_3_s()
    {
        var popup = Send("cheater-1", string.Empty);

        Assert.Equal(1, _screens.Service.Accounts.ReportCount("cheater-1"));
        Assert.False(popup.Popup.IsVisible);
        // Exactly one match is required, so a second info popup for the same report would fail
        // here as well.
        var info = Assert.Single(Popups, shown => shown.GetComponent<ConfirmationPopup>() is not null);
        Assert.Equal(TextHelpers.Translate(ReportPopup.kSentTitle, false), info.GetComponent<ConfirmationPopup>()!.titleText!.text);
        _screens.Host.Step(40);
        Assert.False(info.IsVisible);
    }

    [Fact]
    public void A_refused_report_leaves_the_popup_open_with_its_input_and_says_nothing()
    {
        // The refused case is a report without a reported id; the comment is filled in only to
        // show that the typed text survives.
        var popup = Send(string.Empty, "too fast");

        Assert.True(popup.Popup.IsVisible);
        Assert.Equal("too fast", popup.commentInputField!.text);
        Assert.DoesNotContain(Popups, shown => shown.GetComponent<ConfirmationPopup>() is not null);
    }

    [Fact]
    public void The_end_views_report_button_opens_the_popup_for_the_opponent()
    {
        var view = _screens.Show(new MatchResult { kind = MatchKind.PVP, opponentId = "rival-7" });

        view.reportButton!.Click();
        // The popup is looked up among the visible ones, so it gets two steps to appear after the
        // click.
        _screens.Host.Step(2);

        Assert.Equal("rival-7", Assert.Single(Popups, shown => shown.GetComponent<ReportPopup>() is not null).GetComponent<ReportPopup>()!.reportUserID);
    }
}
