namespace Engine.Platform;

/// <summary>The current world's haptic device; a world starts with <see cref="RecordedHaptics"/>, the desktop's form.</summary>
public static class Haptics
{
    public static IHapticDevice Device
    {
        get => World.CurrentState<Holder>().device;
        set => World.CurrentState<Holder>().device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Play(HapticType type) => Device.Play(type);

    private sealed class Holder
    {
        public IHapticDevice device = new RecordedHaptics();
    }
}
