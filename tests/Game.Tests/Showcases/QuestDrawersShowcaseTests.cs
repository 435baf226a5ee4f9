/*
 * Plays the quest drawers showcase from the lobby, with developer calls switchable on the run's
 * backend so that a match can be counted.
 */
using Engine.Platform;
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class QuestDrawersShowcaseTests
{
    [Fact]
    public void A_match_counted_from_the_developer_panel_slides_both_quest_drawers_in_over_the_lobby()
    {
        LobbyShowcaseRun.ToEnd(new QuestDrawersShowcase(), prepare: static backend =>
            LocalServiceSwitch.DeveloperCallsHandler = on => backend.Services.Backend.Options.DeveloperCalls = on);
    }
}
