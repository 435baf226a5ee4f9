using Engine.Platform;

namespace Engine.Tests;

/// <summary>The signals a process status names as ignored, as a shell without job control starts a background program.</summary>
public sealed class IgnoredSignalsTests
{
    [Theory]
    [InlineData("Name:\tDesktop\nSigIgn:\t0000000000001006\nSigCgt:\t00000003000244f8\n", new[] { 2, 3 })]
    [InlineData("Name:\tDesktop\nSigIgn:\t0000000000001000\nSigCgt:\t00000003000244f8\n", new int[0])]
    [InlineData("Name:\tDesktop\nSigIgn:\t0000000000000004\n", new[] { 3 })]
    [InlineData("Name:\tDesktop\nSigIgn:\tnot a mask\n", new int[0])]
    [InlineData("Name:\tDesktop\n", new int[0])]
    public void The_ignored_mask_names_the_asked_signals_it_holds(string status, int[] ignored) =>
        Assert.Equal(ignored, IgnoredSignals.Among(status, 2, 3));
}
