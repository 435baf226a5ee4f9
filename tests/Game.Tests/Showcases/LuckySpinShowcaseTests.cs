namespace Game.Tests.Showcases;

public sealed class LuckySpinShowcaseTests
{
    [Fact]
    public void The_lucky_spin_showcase_earns_tokens_and_spins_against_the_local_backend()
    {
        var showcase = new LuckySpinShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen);
    }
}
