/*
 * Covers a match for which the backend does not wait for the second report, so the first one
 * decides for both players. The option is set through the base constructor, before any player or
 * match exists.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game_service;

namespace Game.Tests.Matches;

/// <summary>An end that only one side reports, on a backend that waits no time for the second report.</summary>
[ServicesHost]
public sealed class LoneMatchEndTests : MatchPair
{
    public LoneMatchEndTests()
        : base(options => options.Backend.MatchReportWaitSeconds = 0)
    {
    }

    [Fact]
    public void A_lone_report_stands_for_both_sides_after_the_wait_and_the_late_report_gets_the_decided_answer()
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);

        // Both sides claim the win. The first report settles it, 1500 + 25 for a and 1500 - 15 for
        // b, and b's later claim gets the loss.
        var lone = Await(a, () => GameService.UpdateEndPVP(Result(matchId, b, won: true), CheatState.None), "the lone end");
        var late = Await(b, () => GameService.UpdateEndPVP(Result(matchId, a, won: true), CheatState.None), "the late end");

        Assert.Equal((ResponseCode.SUCCESS, 25), (lone.code, lone.data!.DeltaRPUpdate));
        Assert.Equal((ResponseCode.SUCCESS, -15), (late.code, late.data!.DeltaRPUpdate));
        Assert.Equal((1525, 1485), (RankPoints(a), RankPoints(b)));
    }
}
