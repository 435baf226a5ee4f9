namespace Engine.UI;

/// <summary>
/// A dialog: a view made per request from the popup database by <see cref="PopupManager"/>. As configured it hides
/// after a delay once shown, on the back key (Escape) when it is the topmost popup, or on a tap outside its content
/// (on its <see cref="PopupOverlay"/>); by default it is destroyed once hidden.
/// </summary>
public class UiPopup : UiView
{
    public bool hideOnBack = true;
    public bool hideOnTapOutside;
    public float autoHideAfter;
    public bool destroyAfterHide = true;

    /// <summary>The rectangle that holds the popup's content (the panel a dialog draws on); none when the popup has no such part.</summary>
    public RectTransform? content;

    private Routine? _autoHide;

    public UiPopup()
    {
        startHidden = true;
        showAnimation = ViewAnimation.PopIn;
        hideAnimation = ViewAnimation.PopOut;
    }

    /// <summary>The name the popup was requested by.</summary>
    public string PopupName { get; internal set; } = "";

    /// <summary>Whether it was shown through the popup queue.</summary>
    public bool Queued { get; internal set; }

    internal void OnTapOutside()
    {
        if (hideOnTapOutside && IsVisible)
        {
            Hide();
        }
    }

    protected override void OnShowFinished()
    {
        if (autoHideAfter > 0)
        {
            _autoHide = StartRoutine(AutoHide());
        }
    }

    protected override void OnHideStarted() => StopRoutine(_autoHide);

    private IEnumerator<object?> AutoHide()
    {
        yield return Wait.RealSeconds(autoHideAfter);
        Hide();
    }
}
