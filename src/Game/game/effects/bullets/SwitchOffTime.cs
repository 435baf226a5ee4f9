using Engine;

namespace game.effects.bullets;

/// <summary>
/// When a despawned flying object switches its object off, so that its trails fade in place first: a time of the game
/// clock, armed by the despawn and polled by the object's combat ticker.
/// </summary>
public struct SwitchOffTime
{
    private double _at;
    private bool _armed;

    public readonly bool Armed => _armed;

    public void Arm(float delay)
    {
        _at = Time.NowPrecise + delay;
        _armed = true;
    }

    public void Disarm() => _armed = false;

    /// <summary>True once, on the first poll at or after the armed time; the time is then disarmed.</summary>
    public bool Due()
    {
        if (!_armed || Time.NowPrecise < _at)
        {
            return false;
        }
        _armed = false;
        return true;
    }
}
