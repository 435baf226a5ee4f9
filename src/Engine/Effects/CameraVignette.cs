namespace Engine;

/// <summary>
/// A coloured darkening of the screen's edges over what a camera shows: 0 is none, 1 is full. The heart-loss flash
/// tweens <see cref="intensity"/> up and back down.
/// </summary>
public sealed class CameraVignette : Component
{
    public float intensity;
    public Color color = Color.Red;

    // The fade's handlers, made with the vignette so that a fade makes no delegates.
    private readonly Action<float> _setIntensity;
    private readonly Action _switchOff;

    public CameraVignette()
    {
        _setIntensity = value => intensity = value;
        _switchOff = () => Enabled = false;
    }

    public static CameraVignette? OnMainCamera => Camera.Main?.GetComponent<CameraVignette>();

    /// <summary>
    /// Switches on at <paramref name="from"/> and fades linearly to 0 over <paramref name="seconds"/> on a recycled
    /// tween, then switches off; a fade or flash still running stops first.
    /// </summary>
    public void FadeOut(float from, float seconds)
    {
        Tweens.Kill(this);
        Enabled = true;
        intensity = from;
        Tweens.RecycledFloat(from, 0, seconds, _setIntensity)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(_switchOff);
    }

    /// <summary>Flashes up to <paramref name="peak"/> and back to 0 over <paramref name="seconds"/>.</summary>
    public Tween Flash(float peak = 0.8f, float seconds = 0.5f)
    {
        Tweens.Kill(this);
        return Tweens.Float(0, 1, seconds, t => intensity = peak * (1 - MathF.Abs(2 * t - 1)))
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }
}
