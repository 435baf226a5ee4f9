using Engine.Platform;
using kolra.boot;

namespace game.boot;

/// <summary>
/// The boot step, first of the first boot, that waits until the game's remote services are in place
/// (<see cref="ServiceConnection.Ready"/>): at once when they already are, else as soon as they are. When they could
/// not start, the step fails with their error.
/// </summary>
public sealed class ServicesReady : BootStep
{
    public const string kDisplayName = "Services ready";

    public override void OnStep()
    {
        var ready = ServiceConnection.Ready;
        if (ready.IsCompletedSuccessfully)
        {
            Complete();
            return;
        }
        RunAsync(async () =>
        {
            await ready;
            Complete();
        });
    }

    public override string ToString() => kDisplayName;

    protected override void Awake() => calledOnce = true;
}
