using Engine;

namespace Game.Tests.Boot;

/// <summary>Steps a host frame by frame while its loopback I/O runs: after each frame the main thread takes what has arrived.</summary>
internal static class FramesWithIo
{
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, int maxFrames, string what)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return;
            }
            host.Step();
            host.Wait(Task.Delay(1));
        }
        Assert.True(condition(), $"{what} did not happen within {maxFrames} frames.");
    }

    /// <summary>Takes what arrives on the main thread, without a frame, until the condition holds.</summary>
    public static void WaitFor(this HeadlessHost host, Func<bool> condition, string what)
    {
        try
        {
            host.Wait(async () =>
            {
                while (!condition())
                {
                    await Task.Delay(1);
                }
            }, TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{what} did not happen within 30 s.");
        }
    }
}
