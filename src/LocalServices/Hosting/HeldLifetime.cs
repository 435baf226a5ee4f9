namespace LocalServices.Hosting;

/// <summary>
/// The lifetime of a service held by another program (the game, the standalone server, a test): it neither waits for
/// nor reacts to the process's signals, which belong to the holder, and stops only when the holder stops it.
/// </summary>
internal sealed class HeldLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
