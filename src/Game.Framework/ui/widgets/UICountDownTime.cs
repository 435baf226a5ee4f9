using Engine;
using Engine.UI;
using kolra.ui.helpers;

namespace kolra.ui.widgets;

/// <summary>
/// A label that counts a duration down on the real-time ticks of the <see cref="kolra.TickInterval"/> on its object
/// (the template carries one; its period sets the steps) and raises <see cref="OnEndCountdown"/> on the first tick
/// after the one that brought it to zero, once per start. While hidden it neither advances nor ends; shown again, its
/// first tick takes off all the real time since the ticker's last tick. A start with 0 or fewer seconds is ignored.
/// </summary>
public class UICountDownTime : Component
{
    public TextLabel? timeText;

    private TickInterval? _tickInterval;
    private bool _counting;
    private float _seconds;
    private bool _attached;

    /// <summary>Raised when the countdown has ended.</summary>
    public event Action OnEndCountdown = static () => { };

    /// <summary>Remaining seconds, never below 0.</summary>
    public float Seconds => _seconds;

    /// <summary>A countdown was started and has not ended yet.</summary>
    public bool Counting => _counting;

    public TickInterval TickInterval => _tickInterval ??= GetComponent<TickInterval>()
        ?? throw new InvalidOperationException($"The countdown {Name} has no tick interval beside it.");

    /// <summary>Starts, or starts again, a countdown of <paramref name="seconds"/>; 0 or fewer changes nothing.</summary>
    public void StartWithDuration(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        _counting = true;
        _seconds = seconds;
        Redraw();
        TickInterval.Restart();
    }

    /// <summary>The text shown: the stored remaining seconds, rounded to whole seconds (halves to even), as a duration.</summary>
    public virtual string ToTimeFormat(float seconds) => CommonUtils.FormatDuration(Math.Round(_seconds, MidpointRounding.ToEven));

    protected override void OnEnable()
    {
        if (!_attached)
        {
            TickInterval.onTick += OnTick;
            _attached = true;
        }
    }

    protected override void OnDisable()
    {
        if (_attached && _tickInterval is { } tick && tick.IsAlive())
        {
            // The ticker's handler starts as a do-nothing one, so taking this one off never empties it.
            tick.onTick = (tick.onTick - OnTick)!;
        }
        _attached = false;
    }

    private void OnTick()
    {
        if (_seconds > 0)
        {
            _seconds = Math.Max(0, _seconds - (float)TickInterval.TimeEslaped);
            Redraw();
        }
        else if (_counting)
        {
            _counting = false;
            Redraw();
            OnEndCountdown();
        }
    }

    private void Redraw()
    {
        if (timeText is not null)
        {
            timeText.text = ToTimeFormat(_seconds);
        }
    }
}
