/*
 * Plays the traps showcase to its end without a display, failing if anything throws.
 */
using Engine;
using Showcases;
using Showcases.Effects;

namespace Game.Tests.Effects.Traps;

public sealed class TrapsShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new TrapsShowcase(), host);
    }
}
