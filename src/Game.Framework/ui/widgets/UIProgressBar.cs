using System.Globalization;
using Engine;
using Engine.UI;

namespace kolra.ui.widgets;

/// <summary>
/// A fill bar: the filled <see cref="image"/> shows <see cref="percent"/> (kept within 0..1), set at once or
/// animated on real time, with an optional label showing the value. An <see cref="inverse"/> bar set at once fills
/// the rest (1 − the value) when the value is positive; an animation shows its values as they are. Every shown value
/// reaches <see cref="onProgressChanged"/>.
/// </summary>
public sealed class UIProgressBar : Component
{
    public const string kNumberFormat = "0.##";

    public Image? image;
    public TextLabel? progressText;
    public float percent = 0.5f;
    public bool inverse;

    /// <summary>Raised with each value the bar shows, set at once or animated.</summary>
    public Action<float> onProgressChanged = static _ => { };

    /// <summary>Sets the value at once; the label shows <paramref name="p"/> as given, unclamped.</summary>
    public void SetPercent(float p)
    {
        percent = Math.Clamp(p, 0, 1);
        SetFill(inverse && percent > 0 ? 1 - percent : percent);
        SetText(Format(p));
        onProgressChanged(percent);
    }

    /// <summary>
    /// Animates from the value set last (the target of a running animation, not the value on screen) to
    /// <paramref name="target"/>, after <paramref name="delay"/>; a running animation goes on beside it.
    /// </summary>
    public Tween AnimateTo(float target, float duration, float delay = 0, Action? onComplete = null)
    {
        var state = new TweenState(percent, this, onComplete);
        percent = Math.Clamp(target, 0, 1);
        return Tweens.Float(state.Start, percent, duration, state.Bar.ShowAnimated)
            .SetDelay(delay)
            .SetIgnoreTimeScale()
            .SetTarget(this)
            .OnComplete(state.OnComplete);
    }

    public void SetText(string text)
    {
        if (progressText is not null)
        {
            progressText.text = text;
        }
    }

    private void ShowAnimated(float value)
    {
        SetFill(value);
        SetText(Format(value));
        onProgressChanged(value);
    }

    private void SetFill(float fill)
    {
        if (image is not null)
        {
            image.fillAmount = fill;
        }
    }

    private static string Format(float value) => value.ToString(kNumberFormat, CultureInfo.InvariantCulture);

    /// <summary>One animation: the value it starts from, the bar and what runs at its end.</summary>
    public sealed record TweenState(float Start, UIProgressBar Bar, Action? OnComplete);
}
