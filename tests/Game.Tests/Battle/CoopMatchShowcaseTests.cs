/*
 * Plays a whole offline co-op match within 72,000 frames and, if anything at warning level or
 * above was logged, fails with the full log as its message.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Battle;

public sealed class CoopMatchShowcaseTests
{
    [Fact]
    public void An_offline_co_op_match_beside_the_bot_runs_to_the_end_view_and_starts_again_without_warnings()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        ShowcaseRunner.Run(new CoopMatchShowcase(), host, maxFrames: 60 * 1200);

        Assert.True(!log.Lines.Any(line => line.Level >= LogLevel.Warning), log.All);
    }
}
