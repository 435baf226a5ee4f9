using Engine;
using Engine.UI;

namespace kolra.ui.popups;

/// <summary>
/// The base of every dialog, placed on the popup object it controls. The static operations make a new instance of
/// the popup registered under a name, hand it its parameters (<see cref="SetParams"/>, before it shows) and show it
/// by a <see cref="PopupShowMethod"/>; none of them waits for the popup to appear or close. The popup's show-start,
/// show-finish, hide-start and hide-finish events reach <see cref="OnShow"/>, <see cref="OnShowDone"/>,
/// <see cref="OnWillHide"/> and <see cref="OnHide"/>, which runs <see cref="onHide"/>.
/// </summary>
public abstract class BasePopup : Component
{
    public const string kUnknownPopupStart = "No popup is registered as \"";
    public const string kUnknownPopupEnd = "\"; nothing was shown.";

    private static readonly Action s_none = static () => { };

    /// <summary>Runs when the popup has finished hiding; callers replace it or add to it.</summary>
    public Action onHide = s_none;

    private UiPopup? _popup;

    /// <summary>The popup object this component controls.</summary>
    public UiPopup Popup => _popup ??= GetComponent<UiPopup>()
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has no popup beside it.");

    public static UiPopup Show(string name, PopupShowMethod showMethod = PopupShowMethod.QUEUE) => Place(Create(name), showMethod);

    public static T? Show<T>(string name, PopupShowMethod showMethod = PopupShowMethod.QUEUE) where T : class =>
        Show(name, showMethod).GetComponent<T>();

    public static UiPopup ShowWithParams(string name, params object?[] parameters) =>
        ShowWithParamsAndMethod(name, PopupShowMethod.QUEUE, parameters);

    public static T? ShowWithParams<T>(string name, params object?[] parameters) where T : class =>
        ShowWithParams(name, parameters).GetComponent<T>();

    /// <summary>Makes the popup, gives its <see cref="BasePopup"/> the parameters, then shows it by the method.</summary>
    public static UiPopup ShowWithParamsAndMethod(string name, PopupShowMethod showMethod, params object?[] parameters)
    {
        var popup = Create(name);
        popup.GetComponent<BasePopup>()?.SetParams(parameters);
        return Place(popup, showMethod);
    }

    public static T? ShowWithParamsAndMethod<T>(string name, PopupShowMethod showMethod, params object?[] parameters) where T : class =>
        ShowWithParamsAndMethod(name, showMethod, parameters).GetComponent<T>();

    /// <summary>Hides the popup with its hide animation; a popup still waiting in the queue only leaves the queue.</summary>
    public void Hide()
    {
        if (!UiSystem.Require().Popups.Withdraw(Popup))
        {
            Popup.Hide();
        }
    }

    /// <summary>Connects the popup's events to the hooks; a subclass that overrides it calls this first.</summary>
    protected override void Awake()
    {
        var popup = Popup;
        popup.ShowStarted += _ => OnShow();
        popup.ShowFinished += _ => OnShowDone();
        popup.HideStarted += _ => OnWillHide();
        popup.HideFinished += _ => OnHide();
    }

    /// <summary>Reads the parameters of a show request, before the popup shows.</summary>
    public virtual void SetParams(object?[] parameters)
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnShowDone()
    {
    }

    protected virtual void OnWillHide()
    {
    }

    /// <summary>Runs <see cref="onHide"/>; a subclass that overrides it calls this to keep the callback.</summary>
    protected virtual void OnHide() => onHide();

    /// <summary>A new, hidden instance of the popup registered as <paramref name="name"/>; an unknown name raises a null-reference error naming it.</summary>
    internal static UiPopup Create(string name) =>
        UiSystem.Require().Popups.GetPopup(name) ?? throw new NullReferenceException(kUnknownPopupStart + name + kUnknownPopupEnd);

    private static UiPopup Place(UiPopup popup, PopupShowMethod showMethod)
    {
        var popups = UiSystem.Require().Popups;
        if (showMethod == PopupShowMethod.NO_QUEUE)
        {
            popups.Show(popup, addToQueue: false);
        }
        else if (showMethod == PopupShowMethod.QUEUE_EMPTY && popups.QueueCount > 0)
        {
            QueueWhenEmpty(popups, popup);
        }
        else
        {
            popups.Show(popup, addToQueue: true);
        }
        return popup;
    }

    /// <summary>Queues the popup the first time the queue changes to having no popup waiting.</summary>
    private static void QueueWhenEmpty(PopupManager popups, UiPopup popup)
    {
        void OnQueueChanged()
        {
            if (popups.QueueCount > 0)
            {
                return;
            }
            popups.QueueChanged -= OnQueueChanged;
            popups.Show(popup, addToQueue: true);
        }
        popups.QueueChanged += OnQueueChanged;
    }
}
