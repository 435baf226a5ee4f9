using Engine;
using Engine.Platform;
using kolra.userdata;

namespace kolra.ui.sound;

/// <summary>
/// Asks the device for a haptic pulse of <see cref="type"/> on <see cref="Play"/>, at most once per
/// <see cref="interval"/> seconds of the engine's UTC clock, and only while the player's haptics switch is on.
/// </summary>
public sealed class HapticSource : Component
{
    public HapticType type = HapticType.Selection;
    public float interval = 1;

    private DateTimeOffset _lastTime = DateTimeOffset.MinValue;

    /// <summary>When the last pulse was asked for; the earliest date before the first.</summary>
    public DateTimeOffset LastTime => _lastTime;

    public void Play()
    {
        if (!UserData.HapticOn)
        {
            return;
        }
        var now = Time.UtcNow;
        if (_lastTime.AddSeconds(interval) < now)
        {
            _lastTime = now;
            Haptics.Play(type);
        }
    }
}
