/*
 * Passes when the ranking quests showcase ends from the lobby without a recorded failure.
 */
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RankingQuestsShowcaseTests
{
    [Fact]
    public void Ranking_quests_showcase_claims_a_ranking_quest_on_the_backend_and_counts_down_to_the_weekly_renewal() =>
        LobbyShowcaseRun.ToEnd(new RankingQuestsShowcase());
}
