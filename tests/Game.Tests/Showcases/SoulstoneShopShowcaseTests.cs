using Engine.Platform;
using LocalServices.Backend.Catalogue;
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class SoulstoneShopShowcaseTests
{
    [Fact]
    public void Soulstone_shop_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new SoulstoneShopShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending, backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)));
    }
}
