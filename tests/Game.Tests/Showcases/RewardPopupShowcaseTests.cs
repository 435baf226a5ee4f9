using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RewardPopupShowcaseTests
{
    [Fact]
    public void Reward_popup_showcase_merges_the_progress_cells_opens_a_tooltip_and_flies_the_corrected_gold()
    {
        var showcase = new RewardPopupShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending);
    }
}
