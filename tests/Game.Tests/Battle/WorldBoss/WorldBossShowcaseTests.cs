/*
 * Runs the world boss showcase on a headless host; the test passes if nothing throws.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Battle.WorldBoss;

public sealed class WorldBossShowcaseTests
{
    [Fact]
    public void Plays_the_run_to_its_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new WorldBossShowcase(), host);
    }
}
