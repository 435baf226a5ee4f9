using Engine;

namespace kolra.ui.overlays;

/// <summary>
/// A small popup that stacks short-lived lines; at most one toast is on screen and a new request adds a line to it.
/// A line plays its animation and ends with it, and the toast hides when its last line has ended. A line without
/// an animation stays hidden and has the popup hide 3 s after it has shown. A request while the toast hides waits
/// until it has gone, then shows a new toast.
/// </summary>
public abstract class BaseToast : OverlayPopup
{
    /// <summary>The delay of the automatic hide of a toast whose lines have no animation, in seconds.</summary>
    public const float kAutoHideDelay = 3;

    /// <summary>Template of one line, a child of the popup; kept inactive.</summary>
    public UIToastContent? toastContent;

    public int maxContent = 10;

    private int _count;

    /// <summary>The toast on screen (also while it hides), if any.</summary>
    public static BaseToast? Ins
    {
        get
        {
            var state = OverlayState.Current;
            if (state.toast is { } toast && !toast.IsAlive())
            {
                state.toast = null;
                state.toastsAfterHide.Clear();
            }
            return state.toast;
        }
    }

    /// <summary>Lines currently playing.</summary>
    public int Count => _count;

    public static void Show(string name) => Request(name, null);

    /// <summary>As <see cref="Show"/>, handing a new toast the parameters before it shows; a toast on screen does not use them.</summary>
    public static void ShowWithParams(string name, object?[] parameters) => Request(name, parameters);

    protected override void Awake()
    {
        base.Awake();
        toastContent?.SceneObject.SetActive(false);
    }

    protected override void OnShow()
    {
        OverlayState.Current.toast = this;
        base.OnShow();
        AddContent();
    }

    protected override void OnHide()
    {
        var state = OverlayState.Current;
        if (state.toast == this)
        {
            state.toast = null;
        }
        base.OnHide();
        if (state.toast is null && state.toastsAfterHide.Count > 0)
        {
            var waiting = state.toastsAfterHide.ToArray();
            state.toastsAfterHide.Clear();
            foreach (var (name, parameters) in waiting)
            {
                Request(name, parameters);
            }
        }
    }

    private static void Request(string name, object?[]? parameters)
    {
        switch (Ins)
        {
            case { Hiding: true }:
                OverlayState.Current.toastsAfterHide.Add((name, parameters));
                break;
            case { } toast:
                toast.AddContent();
                break;
            default:
                ShowNew<BaseToast>(name, parameters);
                break;
        }
    }

    private void AddContent()
    {
        if (_count >= maxContent || toastContent is null)
        {
            return;
        }
        _count++;
        var line = World.Instantiate(toastContent, Popup.content?.Transform ?? Transform);
        if (line.completeAnimation is { } animation)
        {
            animation.hasOnComplete = true;
            animation.onComplete += () => LineFinished(line);
            line.SceneObject.SetActive(true);
        }
        else
        {
            Popup.autoHideAfter = kAutoHideDelay;
        }
    }

    private void LineFinished(UIToastContent line)
    {
        _count--;
        line.SceneObject.SetActive(false);
        if (_count == 0)
        {
            Popup.Hide();
        }
    }
}
