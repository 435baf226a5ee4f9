/*
 * Plays the showcase through ShowcaseRunner on a HeadlessHost and passes when the run ends without
 * throwing.
 */
using Engine;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Units.Behaviours;

public sealed class HeroSkillsDimmToKarlaShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new HeroSkillsDimmToKarlaShowcase(), host);
    }
}
