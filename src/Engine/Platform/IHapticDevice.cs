namespace Engine.Platform;

/// <summary>A device that gives haptic feedback by kind.</summary>
public interface IHapticDevice
{
    void Play(HapticType type);
}
