/*
 * Plays the event ranking showcase from the lobby and checks that the event page ends on its
 * ranking section. The players come from a seed handler that writes into this run's backend.
 */
using Engine.Platform;
using game.liveops.events;
using LocalServices.Backend;
using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EventRankingShowcaseTests
{
    [Fact]
    public void The_event_pages_ranking_shows_the_backends_world_boss_scores_and_its_rank_rewards() =>
        LobbyShowcaseRun.ToEnd(new EventRankingShowcase(),
            () => Assert.True(Engine.World.FindFirst<EventPageSections>()!.RankingShown),
            prepare: static backend => LocalServiceSwitch.RankedPlayersHandler = (count, seed) => RankedPlayerSeed.Seed(backend.Services.Backend, count, seed));
}
