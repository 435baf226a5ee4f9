using Engine;

namespace kolra.ui.sound;

/// <summary>One world's sound ids that sound players keep from starting again until a real time.</summary>
internal sealed class SoundState
{
    /// <summary>Sound id → the real time (<see cref="Time.RealtimePrecise"/>) from which it may start again.</summary>
    public readonly Dictionary<int, double> busyUntil = new();

    public static SoundState Current => World.Require().State<SoundState>();
}
