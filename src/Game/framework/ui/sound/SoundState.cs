using Engine;

namespace kolra;

/// <summary>One world's sound state: the fade running on each mixer parameter and the sound ids busy until a real time.</summary>
internal sealed class SoundState
{
    public readonly Dictionary<string, Tween> fades = new(StringComparer.Ordinal);

    /// <summary>Sound id → the real time (<see cref="Time.RealtimePrecise"/>) from which it may start again.</summary>
    public readonly Dictionary<int, double> busyUntil = new();

    public static SoundState Current => World.Require().State<SoundState>();
}
