namespace Engine;

/// <summary>
/// A coloured darkening of the screen's edges over what a camera shows: 0 is none, 1 is full. The heart-loss flash
/// tweens <see cref="intensity"/> up and back down.
/// </summary>
public sealed class CameraVignette : Component
{
    public float intensity;
    public Color color = Color.Red;

    public static CameraVignette? OnMainCamera => Camera.Main?.GetComponent<CameraVignette>();

    /// <summary>Flashes up to <paramref name="peak"/> and back to 0 over <paramref name="seconds"/>.</summary>
    public Tween Flash(float peak = 0.8f, float seconds = 0.5f)
    {
        Tweens.Kill(this);
        return Tweens.Float(0, 1, seconds, t => intensity = peak * (1 - MathF.Abs(2 * t - 1)))
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }
}
