/*
 * Follows mail from the backend to the player and compares the backend's records with what the
 * game shows. Each test signs a guest in first; the gift tests then go through GiftMail in a fixed
 * order: Send, OpenMailbox, Claim, the last finding the mail by the title it was sent with.
 * BackendRecords reads the backend's side, while ShownBalance reads the game's own counters.
 */
using Engine.UI;
using game.core;
using game.liveops.mail_news;
using game.lobby.view;
using game.shop.currencies;
using kolra;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Journeys;

/// <summary>
/// The mailbox by input: a new guest's mailbox holds no mail and the news promise none; the services send a gift mail of
/// one kind, and the player opens the mailbox, opens the mail and claims it, the balance then being the backend's.
/// </summary>
[ServicesHost]
public sealed class MailJourneyTests
{
    private const string kGiftTitle = "A gift for you";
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
        // The texts are copied into a list while the news popup is open, so they can still be
        // checked after it closes. Finding the welcome news among them shows that the later search
        // for "gift" ran over real content.
        var news = game.Screen.TopPopup()!.SceneObject.GetComponentsInChildren<TextLabel>().Select(static label => label.text).ToList();
        Assert.Contains(kWelcomeNews, news);
        game.Screen.ClosePopup();
        GiftMail.OpenMailbox(game.Screen);
        var mailboxEmpty = game.Screen.Shows(Localization.Get(MailboxPopupLook.kEmptyTerm));
        game.Screen.ClosePopup();

        Assert.True(mailboxEmpty);
        Assert.DoesNotContain(news, static text => text.Contains("gift", StringComparison.OrdinalIgnoreCase));
        Assert.Null(game.Screen.TopPopup());
    }

    [Theory]
    [InlineData(ItemType.IGC, 1500)]
    [InlineData(ItemType.ECGC, 30)]
    [InlineData(ItemType.ExpHero, 500)]
    [InlineData(ItemType.CommonScroll, 2)]
    [InlineData(ItemType.Soulstone, 20)]
    public void A_guest_claims_a_gift_mail_the_services_sent(ItemType gift, int amount)
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        // Taking the balance before sending makes the check independent of what a new guest starts
        // with: a gift of 1500 must give before + 1500.
        var before = BackendRecords.Balance(game, gift);

        GiftMail.Send(game, kGiftTitle, ((int)gift, amount));
        GiftMail.OpenMailbox(game.Screen);
        GiftMail.Claim(game.Screen, kGiftTitle);
        game.Screen.ClosePopup();
        game.Screen.ClosePopup();

        Assert.Equal(before + amount, BackendRecords.Balance(game, gift));
        // The backend is checked at once, but the game's own counter gets frames to catch up. A
        // gift kind added to the rows above also needs an arm in ShownBalance, which throws for
        // kinds it does not list.
        game.Screen.WaitUntil(() => ShownBalance(gift) == before + amount, ScreenInput.kShowFrames, $"the backend's {gift} in the lobby");
        Assert.Null(game.Screen.TopPopup());
    }

    [Fact]
    public void A_hero_gifted_by_mail_joins_the_collection_on_the_heroes_tab()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        // Picks a kind the guest has no card of; with an owned one, the final check on the cards
        // would pass even if the gift never arrived.
        var kind = game.Backend.Services.Backend.Heroes.Catalogue.Kinds.First(kind => !BackendRecords.Cards(game).Any(card => card.HeroId == kind.HeroId));

        GiftMail.Send(game, kGiftTitle, [new CatalogueReward((int)ItemType.Hero, HeroId: kind.HeroId, Gen: 1)]);
        GiftMail.OpenMailbox(game.Screen);
        GiftMail.Claim(game.Screen, kGiftTitle);
        game.Screen.WaitFor(Localization.Get(MailNames.TXT_MAIL_HERO_TITLE));
        game.Screen.TapText(Localization.Get(ScriptTerms.TXT_OK));
        // Confirming the hero message must bring the mail back on top before the two closes below,
        // which take away first the mail and then the mailbox.
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.SceneObject.GetComponent<MailDetailPopup>() is not null, ScreenInput.kShowFrames, "the mail again");
        game.Screen.ClosePopup();
        game.Screen.ClosePopup();
        game.Screen.TapTab(LobbyNames.kInventoryTab);

        Assert.Contains(BackendRecords.Cards(game), card => card.HeroId == kind.HeroId);
        Assert.Contains(kind.Name, game.Screen.Texts());
        Assert.Null(game.Screen.TopPopup());
    }

    /// <summary>The game's balance of the gift's kind.</summary>
    private static double ShownBalance(ItemType gift) => gift switch
    {
        ItemType.IGC => IGC.Value,
        ItemType.ECGC => CGC.Value,
        ItemType.ExpHero => HeroExp.Amount,
        ItemType.CommonScroll => CommonScroll.Value,
        ItemType.Soulstone => SoulStone.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(gift), gift, "no balance of the kind"),
    };
}
