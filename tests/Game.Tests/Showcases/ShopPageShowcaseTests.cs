/*
 * Runs four shop showcases from the lobby through `RunWithGiftMail`. Its prepare step points the
 * static `LocalServiceSwitch.MailHandler` at the mailbox of the run's backend, so a gift's item id
 * and value become a catalogue reward in a mail sent with a one-day span. The handler closes over
 * that one backend, which is why each run sets it anew.
 */
using Engine.Platform;
using LocalServices.Backend.Catalogue;
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class ShopPageShowcaseTests
{
    [Fact]
    public void Shop_page_showcase_runs_to_its_end_from_the_lobby_against_the_local_backend() => RunWithGiftMail(new ShopPageShowcase());

    [Fact]
    public void Shop_hero_info_showcase_runs_to_its_end_from_the_lobby_against_the_local_backend() => RunWithGiftMail(new ShopHeroInfoShowcase());

    [Fact]
    public void Store_offer_showcase_buys_a_store_paid_best_offer_from_the_lobby_against_the_local_backend() => RunWithGiftMail(new StoreOfferShowcase());

    [Fact]
    public void Subscription_showcase_subscribes_from_the_shop_page_and_restores_from_the_settings() => RunWithGiftMail(new SubscriptionRestoreShowcase());

    /// <summary>Runs the showcase with its gift mail sent by the local backend's mailbox.</summary>
    private static void RunWithGiftMail(ShopPageFromLobbyShowcase showcase) =>
        LobbyShowcaseRun.ToEnd(showcase, prepare: backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)));
}
