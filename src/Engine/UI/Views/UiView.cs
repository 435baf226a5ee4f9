using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A named screen or panel of the UI. It is shown and hidden by name (<see cref="ViewRegistry"/>), by game events
/// on the message bus (<see cref="showOnEvents"/>, <see cref="hideOnEvents"/>) or directly, with its show and hide
/// animations, and raises show-start, show-finish, hide-start and hide-finish. A hidden view's object is inactive.
/// </summary>
public class UiView : Component
{
    public string viewName = "";
    public bool startHidden;
    public List<string> showOnEvents = new();
    public List<string> hideOnEvents = new();
    public ViewAnimation showAnimation = ViewAnimation.FadeOnly;
    public ViewAnimation hideAnimation = ViewAnimation.FadeOnly;

    /// <summary>How far in the view is: 0 hidden, 1 shown (animations start from here).</summary>
    internal float shownAmount = 1;

    private Vector2 _homePosition;
    private bool _registered;
    private int _transition;

    public ViewVisibility Visibility { get; private set; } = ViewVisibility.Visible;

    public bool IsVisible => Visibility is ViewVisibility.Visible or ViewVisibility.Showing;

    /// <summary>The view's anchored position at rest; slide animations start and end relative to it.</summary>
    public Vector2 HomePosition => _homePosition;

    public string ViewName => string.IsNullOrEmpty(viewName) ? Name : viewName;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public event Action<UiView>? ShowStarted;

    public event Action<UiView>? ShowFinished;

    public event Action<UiView>? HideStarted;

    public event Action<UiView>? HideFinished;

    protected internal override void Awake()
    {
        _homePosition = RectTransform.anchoredPosition;
        var ui = UiSystem.Require();
        ui.Views.Register(this);
        _registered = true;
        foreach (var gameEvent in showOnEvents)
        {
            ui.Bus.Listen(gameEvent, ShowFromEvent);
        }
        foreach (var gameEvent in hideOnEvents)
        {
            ui.Bus.Listen(gameEvent, HideFromEvent);
        }
        if (startHidden)
        {
            Visibility = ViewVisibility.Hidden;
            shownAmount = 0;
            SceneObject.SetActive(false);
        }
    }

    protected internal override void OnDestroy()
    {
        var ui = UiSystem.Current;
        if (!_registered || ui is null)
        {
            return;
        }
        ui.Views.Unregister(this);
        foreach (var gameEvent in showOnEvents)
        {
            ui.Bus.Unlisten(gameEvent, ShowFromEvent);
        }
        foreach (var gameEvent in hideOnEvents)
        {
            ui.Bus.Unlisten(gameEvent, HideFromEvent);
        }
    }

    /// <summary>Shows the view (activating its object) with its show animation, or at once when instant.</summary>
    public void Show(bool instant = false)
    {
        if (Visibility is ViewVisibility.Visible or ViewVisibility.Showing)
        {
            return;
        }
        SceneObject.SetActive(true);
        Visibility = ViewVisibility.Showing;
        var transition = ++_transition;
        OnShowStarted();
        ShowStarted?.Invoke(this);
        ViewTransition.Play(this, showAnimation, show: true, instant, () =>
        {
            if (transition != _transition)
            {
                return;
            }
            Visibility = ViewVisibility.Visible;
            OnShowFinished();
            ShowFinished?.Invoke(this);
        });
    }

    /// <summary>Hides the view with its hide animation (or at once), then deactivates its object.</summary>
    public void Hide(bool instant = false)
    {
        if (Visibility is ViewVisibility.Hidden or ViewVisibility.Hiding)
        {
            return;
        }
        Visibility = ViewVisibility.Hiding;
        var transition = ++_transition;
        OnHideStarted();
        HideStarted?.Invoke(this);
        ViewTransition.Play(this, hideAnimation, show: false, instant, () =>
        {
            if (transition != _transition)
            {
                return;
            }
            Visibility = ViewVisibility.Hidden;
            SceneObject.SetActive(false);
            OnHideFinished();
            HideFinished?.Invoke(this);
        });
    }

    protected virtual void OnShowStarted() { }

    protected virtual void OnShowFinished() { }

    protected virtual void OnHideStarted() { }

    protected virtual void OnHideFinished() { }

    private void ShowFromEvent() => Show();

    private void HideFromEvent() => Hide();
}
