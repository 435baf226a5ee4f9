/*
 * Runs the stat progress roads showcase from the lobby, with the developer calls switch wired to
 * the backend's options, then checks the rank score road it leaves.
 */
using Engine.Platform;
using kolra.userdata;
using kolra.userdata.stats;
using Showcases.Meta;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class StatProgressRoadsShowcaseTests
{
    [Fact]
    public void The_trophy_road_opens_from_the_developer_panel_s_rank_point_field_and_claims_a_reached_step()
    {
        LobbyShowcaseRun.ToEnd(new StatProgressRoadsShowcase(), static () =>
        {
            var road = UserProgress.Ins.FindGroup(UserStatIds.kRankScore)!;
            // The claim lists hold ids, so the step is looked up by its required value; `Single`
            // throws unless exactly one step has it.
            var claimed = road.Detail!.progresses.Single(static step => step.requireValue == StatProgressRoadsShowcase.kClaimedStep).id;
            Assert.Contains(claimed, road.claimeds);
            Assert.DoesNotContain(claimed, road.canClaims);
            Assert.Equal(StatProgressRoadsShowcase.kTrophies, UserStatIds.RankScore.AsInt);
            Assert.False(road.premiumUnlocked);
        }, prepare: static backend => LocalServiceSwitch.DeveloperCallsHandler = on => backend.Services.Backend.Options.DeveloperCalls = on);
    }
}
