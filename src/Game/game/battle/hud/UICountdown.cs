using Engine;
using Engine.UI;
using kolra;

namespace game.battle.hud;

/// <summary>A plain seconds countdown on real time: whole seconds left on its text, counted down on its ticker's ticks, stopping at 0.</summary>
public sealed class UICountdown : Component
{
    public TextLabel? timeText;
    public TickInterval? ticker;

    private float _remaining;
    private Action _finished = static () => { };

    public float Remaining => _remaining;

    protected override void OnEnable()
    {
        if (ticker is not null)
        {
            ticker.onTick += OnTick;
        }
    }

    protected override void OnDisable()
    {
        if (ticker is not null)
        {
            ticker.onTick = (ticker.onTick - OnTick) ?? (static () => { });
        }
    }

    /// <summary>Starts from the seconds (nothing for 0 or less): the text shows them rounded down and the ticker restarts.</summary>
    public void StartCountdown(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        _remaining = seconds;
        Show();
        ticker?.Restart();
    }

    /// <summary>Adds a handler to the finished event; the countdown itself never raises it.</summary>
    public void AddFinished(Action handler)
    {
        Action current, next;
        do
        {
            current = _finished;
            next = current + handler;
        }
        while (Interlocked.CompareExchange(ref _finished, next!, current) != current);
    }

    public void OnTick()
    {
        if (_remaining <= 0 || ticker is null)
        {
            return;
        }
        _remaining = MathF.Max(0, _remaining - (float)ticker.TimeEslaped);
        Show();
    }

    private void Show()
    {
        if (timeText is not null)
        {
            timeText.text = HudTexts.Number((int)_remaining);
        }
    }
}
