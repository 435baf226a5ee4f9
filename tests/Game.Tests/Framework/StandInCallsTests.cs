/*
 * Checks that StandInCalls.Record skips evaluating the holes of an interpolated string until Start
 * is called, with the static state reset before and after so that recording does not leak between
 * tests.
 */
using kolra;

namespace Game.Tests.Framework;

public sealed class StandInCallsTests : IDisposable
{
    private int _formatted;

    public StandInCallsTests() => SingletonStatics.ResetAll();

    public void Dispose() => SingletonStatics.ResetAll();

    [Fact]
    public void Call_texts_are_only_put_together_while_recording()
    {
        StandInCalls.Record($"Shop.DoRefreshAsync:{Formatted()}");
        Assert.Equal(0, _formatted);
        Assert.Empty(StandInCalls.Calls);

        StandInCalls.Start();
        StandInCalls.Record($"Shop.DoRefreshAsync:{Formatted()}:{true}");

        Assert.Equal(1, _formatted);
        Assert.Equal(["Shop.DoRefreshAsync:1:True"], StandInCalls.Calls);
    }

    /// <summary>
    /// Counts its own evaluations, so 0 proves the text was never built.
    /// </summary>
    private int Formatted() => ++_formatted;
}
