namespace Engine;

/// <summary>
/// A hold on one use of a tween: once a recycled tween serves a later use, a hold on the earlier one reads as inactive
/// and its kill or completion touches nothing. The default hold holds no tween.
/// </summary>
public readonly struct TweenHandle(Tween tween)
{
    private readonly Tween? _tween = tween;
    private readonly int _use = tween.Use;

    /// <summary>The held use is not killed and not completed.</summary>
    public bool IsActive => Held?.IsActive == true;

    /// <summary>Kills the held use (see <see cref="Tween.Kill"/>); nothing once the tween serves a later use.</summary>
    public void Kill(bool complete = false) => Held?.Kill(complete);

    private Tween? Held => _tween is { } tween && tween.Use == _use ? tween : null;
}
