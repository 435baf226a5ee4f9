/*
 * Checks a countdown of three uses and five seconds against the battle host's stepped clock.
 */
using game.battle.hud;

namespace Game.Tests.Battle;

public sealed class ProtectedCountdownTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_fourth_use_of_three_is_refused_and_each_elapsed_timeout_is_reported_once()
    {
        var countdown = new ProtectedCountdown(3, 5);

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => countdown.TryUse()));
        Assert.True(countdown.Running);
        // 4.9 seconds is just short of the timeout and 0.2 more passes it; consuming clears the
        // report, so asking again gives false.
        _battle.Host.RunSeconds(4.9);
        Assert.False(countdown.ConsumeElapsed());
        _battle.Host.RunSeconds(0.2);
        Assert.True(countdown.ConsumeElapsed());
        Assert.False(countdown.ConsumeElapsed());
        Assert.False(countdown.Running);

        countdown.TryUse();
        countdown.Stop();
        // Six seconds exceeds the timeout, yet a stopped countdown reports nothing.
        _battle.Host.RunSeconds(6);
        Assert.False(countdown.ConsumeElapsed());
    }
}
