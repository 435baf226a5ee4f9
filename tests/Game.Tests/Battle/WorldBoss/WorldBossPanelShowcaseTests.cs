using Engine.Platform;
using Game.Tests.Showcases;
using LocalServices.Backend.Catalogue;
using Showcases.Battle;

namespace Game.Tests.Battle.WorldBoss;

[ServicesHost]
public sealed class WorldBossPanelShowcaseTests
{
    [Fact]
    public void The_world_boss_plays_from_its_panel_to_the_end_view_and_back_against_the_local_backend()
    {
        var showcase = new WorldBossPanelShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending, backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)), maxFrames: 60 * 60 * 3);
    }
}
