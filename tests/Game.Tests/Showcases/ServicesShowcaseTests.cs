/*
 * Runs the core services showcase on a bare `HeadlessHost`, without the lobby, and disposes the
 * host afterwards.
 */
using Engine;
using Showcases;
using ServicesShowcase = Showcases.Core.ServicesShowcase;

namespace Game.Tests.Showcases;

public sealed class ServicesShowcaseTests
{
    [Fact]
    public void Services_showcase_runs_to_its_end()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new ServicesShowcase(), host);
    }
}
