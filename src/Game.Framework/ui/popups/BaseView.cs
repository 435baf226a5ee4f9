using Engine;
using Engine.UI;
using kolra.tracking;

namespace kolra.ui.popups;

/// <summary>
/// The base of every full screen, placed on the view object it controls: the view's show start reaches
/// <see cref="OnShow"/>, which reports the view to analytics by its name, and its hide finish reaches
/// <see cref="OnHide"/>. Views are shown and hidden by the UI (by name, by game events or directly).
/// </summary>
public abstract class BaseView : Component
{
    private UiView? _view;

    public UiView View => _view ??= GetComponent<UiView>()
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has no view beside it.");

    /// <summary>Connects the view's events to the hooks; a subclass that overrides it calls this first.</summary>
    protected override void Awake()
    {
        var view = View;
        view.ShowStarted += _ => OnShow();
        view.HideFinished += _ => OnHide();
    }

    /// <summary>Reports the view to analytics; a subclass that does not call this version is not reported.</summary>
    protected virtual void OnShow() => TrackingManager.OnEnterView(View.ViewName);

    protected virtual void OnHide()
    {
    }
}
