using Engine;
using Engine.UI;

/// <summary>
/// A short countdown before play starts: it shows the start seconds, waits 1 s of real time, then counts down to 0 over
/// the start seconds (below 1 it shows "GO!") and at 0 runs the done action and hides.
/// </summary>
public sealed class CountdownPopup : Component
{
    public const string kPopupName = "battle/countdown";
    public const string kGoText = "GO!";
    public const float kStartDelay = 1;

    public TextLabel? cdTxt;

    private Tween? _tween;

    private static Settings Current => World.Require().State<Settings>();

    /// <summary>Keeps the start seconds and the done action and shows the popup at once; none when no template is registered.</summary>
    public static CountdownPopup? Show(float startSeconds, Action? done)
    {
        Current.startSeconds = startSeconds;
        Current.done = done;
        return BattlePopups.Show(kPopupName)?.GetComponent<CountdownPopup>();
    }

    protected override void Awake()
    {
        if (GetComponent<UiPopup>() is { } popup)
        {
            popup.ShowStarted += _ => OnShow();
            popup.HideStarted += _ => _tween?.Kill();
        }
    }

    public void OnShow()
    {
        if (cdTxt is not null)
        {
            cdTxt.text = HudTexts.Number((long)Current.startSeconds);
        }
        _tween?.Kill();
        _tween = Tweens.DelayedCall(kStartDelay, StartCounting, ignoreTimeScale: true);
    }

    public void StartCounting()
    {
        var start = Current.startSeconds;
        _tween = Tweens.Float(start, 0, start, ShowValue).OnComplete(Finish);
    }

    public void ShowValue(float value)
    {
        if (cdTxt is not null)
        {
            cdTxt.text = value < 1 ? kGoText : HudTexts.Number((long)value);
        }
    }

    public void Finish()
    {
        _tween = null;
        Current.done?.Invoke();
        if (GetComponent<UiPopup>() is { IsVisible: true } popup)
        {
            popup.Hide();
        }
    }

    private sealed class Settings
    {
        public float startSeconds;
        public Action? done;
    }
}
