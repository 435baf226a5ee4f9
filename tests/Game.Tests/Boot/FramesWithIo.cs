using Engine;

namespace Game.Tests.Boot;

/// <summary>Steps a host frame by frame while its loopback I/O runs.</summary>
internal static class FramesWithIo
{
    /// <summary>Between two frames the main thread waits up to a millisecond for I/O to hand it work, which the next frame takes.</summary>
    private static readonly TimeSpan s_ioWait = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Steps frames until the condition holds, at most <paramref name="maxFrames"/>; when they run out, what is still
    /// arriving over loopback is taken without another frame (up to 30 s) before the condition is asserted.
    /// </summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, int maxFrames, string what)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return;
            }
            host.Step();
            host.World.MainContext.WaitForWork(s_ioWait);
        }
        if (!condition())
        {
            // The frames ran out: loopback I/O still on its way (a slow, loaded machine) gets its time, without a frame.
            try
            {
                host.WaitFor(condition, what);
            }
            catch (TimeoutException)
            {
            }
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
