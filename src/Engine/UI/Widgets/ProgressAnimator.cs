namespace Engine.UI;

/// <summary>
/// A value that moves to a target over a duration (real time) and ends on exactly the target, reporting each step.
/// With a filled <see cref="image"/> it drives the image's fill amount (a progress bar): the value's place between
/// <see cref="minValue"/> and <see cref="maxValue"/> (0 and 1 unless set), 0 when the two are equal.
/// </summary>
public sealed class ProgressAnimator : Component
{
    public Image? image;
    public float duration = 0.3f;
    public float minValue;
    public float maxValue = 1;

    private float _from;
    private float _elapsed;
    private float _length;
    private bool _animating;

    public float Value { get; private set; }

    public float Target { get; private set; }

    public bool IsAnimating => _animating;

    /// <summary>Each new value, the last one being the target itself.</summary>
    public event Action<float>? ValueChanged;

    public event Action? Finished;

    /// <summary>Jumps to <paramref name="value"/> at once.</summary>
    public void SetValue(float value)
    {
        _animating = false;
        Target = value;
        Apply(value);
        Finished?.Invoke();
    }

    /// <summary>Animates from the current value to <paramref name="target"/>; a zero duration jumps.</summary>
    public void AnimateTo(float target, float? seconds = null)
    {
        var length = seconds ?? duration;
        if (length <= 0)
        {
            SetValue(target);
            return;
        }
        _from = Value;
        Target = target;
        _elapsed = 0;
        _length = length;
        _animating = true;
    }

    protected internal override void Update()
    {
        if (!_animating)
        {
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= _length)
        {
            _animating = false;
            Apply(Target);
            Finished?.Invoke();
            return;
        }
        var t = _elapsed / _length;
        Apply(_from + (Target - _from) * t * (2 - t));
    }

    private void Apply(float value)
    {
        Value = value;
        if (image is not null)
        {
            image.fillAmount = maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        }
        ValueChanged?.Invoke(value);
    }
}
