using Engine.UI;
using kolra;

namespace Game.Tests.Journeys;

/// <summary>
/// The mailbox by input: a new guest's mailbox holds no mail and the news promise none; the services send a gift mail,
/// and the player opens the mailbox, opens the mail and claims it, the gold then being the backend's.
/// </summary>
[ServicesHost]
public sealed class MailJourneyTests
{
    private const int kGiftGold = 1500;
    private const string kNewsButton = "News";
    private const string kWelcomeNews = "Welcome, defender";

    [Fact]
    public void A_new_guests_mailbox_is_empty_and_the_news_promise_no_gift_in_it()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();

        game.Screen.TapNamed(kNewsButton);
        game.Screen.WaitFor(kWelcomeNews);
        game.Screen.Seconds(1);
        var news = game.Screen.TopPopup()!.SceneObject.GetComponentsInChildren<TextLabel>().Select(static label => label.text).ToList();
        Assert.Contains(kWelcomeNews, news);
        game.Screen.ClosePopup();
        GiftMail.OpenMailbox(game.Screen);
        var mailboxEmpty = game.Screen.Shows(MailboxPopupLook.kEmptyText);
        game.Screen.ClosePopup();

        Assert.True(mailboxEmpty);
        Assert.DoesNotContain(news, static text => text.Contains("gift", StringComparison.OrdinalIgnoreCase));
        Assert.Null(game.Screen.TopPopup());
    }

    [Fact]
    public void A_guest_claims_a_gift_mail_the_services_sent()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var before = GiftMail.Balance(game, ItemType.IGC);

        GiftMail.Send(game, "Gold for you", ((int)ItemType.IGC, kGiftGold));
        GiftMail.OpenMailbox(game.Screen);
        GiftMail.Claim(game.Screen, "Gold for you");
        game.Screen.ClosePopup();

        Assert.Equal(before + kGiftGold, GiftMail.Balance(game, ItemType.IGC));
        game.Screen.WaitUntil(() => IGC.Value == before + kGiftGold, ScreenInput.kShowFrames, "the backend's gold in the lobby");
        Assert.Null(game.Screen.TopPopup());
    }
}
