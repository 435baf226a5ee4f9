/*
 * Plays the world boss showcase to its end within 60 * 60 * 3 = 10,800 frames, with a mail handler
 * that passes messages to the local backend's mail and turns each gift into a catalogue reward.
 */
using Engine.Platform;
using Game.Tests.Showcases;
using LocalServices.Backend.Catalogue;
using Showcases.Battle;

namespace Game.Tests.Battle.WorldBoss;

[ServicesHost]
public sealed class WorldBossPanelShowcaseTests
{
    [Fact]
    public void The_world_boss_plays_from_the_lobbys_panel_to_the_end_view_and_back_against_the_local_backend()
    {
        LobbyShowcaseRun.ToEnd(new WorldBossPanelShowcase(), maxFrames: 60 * 60 * 3, prepare: backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)));
    }
}
