namespace Engine.Platform;

/// <summary>
/// The haptics of a machine without a haptic device (the desktop, tests): it feels nothing and keeps each pulse asked
/// for, in order. A request for <see cref="HapticType.None"/> is no pulse.
/// </summary>
public sealed class RecordedHaptics : IHapticDevice
{
    private readonly List<HapticType> _pulses = new();

    public IReadOnlyList<HapticType> Pulses => _pulses;

    public void Play(HapticType type)
    {
        if (type != HapticType.None)
        {
            _pulses.Add(type);
        }
    }
}
