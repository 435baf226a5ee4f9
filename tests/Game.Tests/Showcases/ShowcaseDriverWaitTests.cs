using Engine;
using Showcases;

namespace Game.Tests.Showcases;

/// <summary>A wait that never comes true fails once it has waited its frame limit times the run's allowance, not before.</summary>
public sealed class ShowcaseDriverWaitTests
{
    private const int kLimit = 10;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_wait_fails_after_its_frame_limit_times_the_allowance(int allowance)
    {
        using var host = new HeadlessHost();
        var driver = ShowcaseDriver.Load(host.World, new NeverShowcase(), allowance);

        host.Step(kLimit * allowance);
        Assert.False(driver.Finished);
        host.Step();

        Assert.True(driver.Finished);
        Assert.Contains($"still waiting after {kLimit * allowance} frames", driver.Failure!.Message);
    }

    private sealed class NeverShowcase : Showcase
    {
        public override string Name => "test/never";

        public override string Description => "A wait for what never comes.";

        public override void Build(Scene scene) => WaitUntil("what never comes", static () => false, kLimit);
    }
}
