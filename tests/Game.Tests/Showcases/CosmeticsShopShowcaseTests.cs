/*
 * Plays the cosmetics shop showcase, with a mail handler that lets it send gifts through the
 * backend.
 */
using Engine.Platform;
using LocalServices.Backend.Catalogue;
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class CosmeticsShopShowcaseTests
{
    [Fact]
    public void Cosmetics_shop_showcase_runs_to_its_end_from_the_lobby_against_the_local_backend()
    {
        var showcase = new CosmeticsShopShowcase();
        // Each gift's item id and value become a catalogue reward, and the mail is sent with a
        // span of one day.
        LobbyShowcaseRun.ToEnd(showcase, prepare: backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)));
    }
}
