using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace game.battle.hud;

/// <summary>
/// A short countdown before play starts: it shows the start seconds, waits 1 s of real time, then counts down to 0 over
/// the start seconds (below 1 it shows "GO!") and at 0 runs the done action and hides.
/// </summary>
public sealed class CountdownPopup : BasePopup
{
    public const string kPopupName = "battle/countdown";
    public const string kGoText = "GO!";
    public const float kStartDelay = 1;

    public TextLabel? cdTxt;

    private Tween? _tween;
    private float _startSeconds;
    private Action? _done;

    /// <summary>Shows the popup at once, counting down from <paramref name="startSeconds"/> to <paramref name="done"/>.</summary>
    public static CountdownPopup Show(float startSeconds, Action? done) =>
        ShowWithParamsAndMethod<CountdownPopup>(kPopupName, PopupShowMethod.NO_QUEUE, startSeconds, done)!;

    /// <summary>Takes the start seconds and the done action.</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        _startSeconds = (float)parameters[0]!;
        _done = (Action?)parameters[1];
    }

    protected override void OnWillHide() => _tween?.Kill();

    protected override void OnShow()
    {
        if (cdTxt is not null)
        {
            cdTxt.text = HudTexts.Number((long)_startSeconds);
        }
        _tween?.Kill();
        _tween = Tweens.DelayedCall(kStartDelay, StartCounting, ignoreTimeScale: true);
    }

    public void StartCounting()
    {
        _tween = Tweens.Float(_startSeconds, 0, _startSeconds, ShowValue).OnComplete(Finish);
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
        _done?.Invoke();
        if (Popup.IsVisible)
        {
            Hide();
        }
    }
}
