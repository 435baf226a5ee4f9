using Engine;
using Engine.Platform;

namespace kolra.boot;

/// <summary>
/// The memory the boot used and let go (read data, answers, decoded assets, the first frames' scratch) is given back to
/// the system once per world, a second of real time after the lobby first shows, when its first pages have been built.
/// </summary>
public static class BootMemory
{
    /// <summary>Seconds of real time from the lobby's first showing to the release.</summary>
    public const float kSettleSeconds = 1f;

    public static void LobbyShown()
    {
        var slot = World.CurrentState<Slot>();
        if (slot.scheduled)
        {
            return;
        }
        slot.scheduled = true;
        Tweens.DelayedCall(kSettleSeconds, UnusedMemory.Release, ignoreTimeScale: true);
    }

    private sealed class Slot
    {
        public bool scheduled;
    }
}
