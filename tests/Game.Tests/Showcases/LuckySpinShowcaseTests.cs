using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LuckySpinShowcaseTests
{
    [Fact]
    public void The_lucky_spin_showcase_earns_tokens_and_spins_onto_the_backends_prize()
    {
        var showcase = new LuckySpinShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending, maxFrames: 3000);
    }
}
