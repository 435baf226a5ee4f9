using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace kolra.ui.overlays;

/// <summary>
/// The base of the light popups that show at once outside the popup queue (toasts and tooltips), placed on the popup
/// object it controls: the popup's show-start, show-finish, hide-start and hide-finish reach <see cref="OnShow"/>,
/// <see cref="OnShowFinish"/>, <see cref="OnHideStart"/> and <see cref="OnHide"/>, which runs <see cref="onHide"/>.
/// </summary>
public abstract class OverlayPopup : Component
{
    private static readonly Action s_none = static () => { };

    /// <summary>Runs when the popup has finished hiding.</summary>
    public Action onHide = s_none;

    private UiPopup? _popup;

    public UiPopup Popup => _popup ??= GetComponent<UiPopup>()
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has no popup beside it.");

    /// <summary>From show start to show finish.</summary>
    public bool Showing { get; private set; }

    /// <summary>From hide start on.</summary>
    public bool Hiding { get; private set; }

    /// <summary>Reads the parameters of a show request, before the popup shows.</summary>
    public virtual void SetParams(object?[] parameters)
    {
    }

    /// <summary>Connects the popup's events to the hooks; a subclass that overrides it calls this first.</summary>
    protected override void Awake()
    {
        var popup = Popup;
        popup.ShowStarted += _ => OnShow();
        popup.ShowFinished += _ => OnShowFinish();
        popup.HideStarted += _ => OnHideStart();
        popup.HideFinished += _ => OnHide();
    }

    protected virtual void OnShow() => Showing = true;

    protected virtual void OnShowFinish() => Showing = false;

    protected virtual void OnHideStart() => Hiding = true;

    protected virtual void OnHide() => onHide();

    /// <summary>Makes the popup registered as <paramref name="name"/>, hands its overlay the parameters, shows it at once and returns the overlay.</summary>
    protected static T? ShowNew<T>(string name, object?[]? parameters, Action<T>? prepare = null) where T : OverlayPopup
    {
        var popup = BasePopup.Create(name);
        var overlay = popup.GetComponent<T>();
        if (overlay is not null)
        {
            prepare?.Invoke(overlay);
            if (parameters is not null)
            {
                overlay.SetParams(parameters);
            }
        }
        UiSystem.Require().Popups.Show(popup, addToQueue: false);
        return overlay;
    }
}
