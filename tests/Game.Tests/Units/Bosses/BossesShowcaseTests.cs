/*
 * Plays the bosses showcase on a headless host; the test passes when the run ends without
 * throwing.
 */
using Engine;
using Showcases;
using Showcases.Units;

namespace Game.Tests.Units.Bosses;

public sealed class BossesShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new BossesShowcase(), host);
    }
}
