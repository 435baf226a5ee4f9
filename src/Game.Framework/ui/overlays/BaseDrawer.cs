using Engine;
using Engine.UI;

namespace kolra.ui.overlays;

/// <summary>
/// A panel sliding in from a screen edge, opened by name among the scene's drawers. With <see cref="autoClose"/> it
/// closes again <see cref="closeAfter"/> seconds of real time (the game clock's pause does not hold it) after its
/// open animation has finished, when <see cref="CheckWillClose"/> agrees. That close belongs to one opening: closing
/// the drawer cancels it, so a drawer opened again waits its full delay.
/// </summary>
public abstract class BaseDrawer : Component
{
    public bool autoClose = true;
    public float closeAfter = 2;

    private UiDrawer? _drawer;
    private Canvas? _rootCanvas;
    private Routine? _autoClose;

    public UiDrawer Drawer => _drawer ??= GetComponent<UiDrawer>()
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has no drawer beside it.");

    /// <summary>The nearest canvas above the drawer.</summary>
    public Canvas? RootCanvas => _rootCanvas ??= Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Opens the drawer registered as <paramref name="name"/>; none (and an error logged) when the scene has none.</summary>
    public static UiDrawer? Open(string name) => OpenWithParams(name, null);

    public static T? Open<T>(string name) where T : class => Open(name)?.GetComponent<T>();

    /// <summary>As <see cref="Open"/>, handing the drawer the parameters before it opens.</summary>
    public static UiDrawer? OpenWithParams(string name, object?[]? parameters)
    {
        var drawer = UiSystem.Require().Views.FindDrawer(name);
        if (drawer is null)
        {
            return null;
        }
        if (parameters is not null)
        {
            drawer.GetComponent<BaseDrawer>()?.SetParams(parameters);
        }
        drawer.Open();
        return drawer;
    }

    public static T? OpenWithParams<T>(string name, object?[] parameters) where T : class => OpenWithParams(name, parameters)?.GetComponent<T>();

    /// <summary>Closes the drawer with its animation.</summary>
    public void Close() => Drawer.Close();

    public virtual void SetParams(object?[] parameters)
    {
    }

    /// <summary>Connects the drawer's events to the hooks; a subclass that overrides it calls this first.</summary>
    protected override void Awake()
    {
        var drawer = Drawer;
        drawer.OpenStarted += _ => OnOpen();
        drawer.OpenFinished += _ => OnOpenFinished();
        drawer.CloseStarted += _ => CancelAutoClose();
        drawer.CloseFinished += _ => OnClose();
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnOpenFinished()
    {
        if (autoClose)
        {
            UpdateAutoClose();
        }
    }

    protected virtual void OnClose()
    {
    }

    /// <summary>Schedules the close check <see cref="closeAfter"/> seconds of real time from now, in place of one scheduled before.</summary>
    protected virtual void UpdateAutoClose()
    {
        CancelAutoClose();
        _autoClose = StartDelayedCall(closeAfter, CloseIfDue, realTime: true);
    }

    /// <summary>Whether the automatic close may close the drawer now.</summary>
    protected virtual bool CheckWillClose() => true;

    private void CloseIfDue()
    {
        _autoClose = null;
        if (CheckWillClose())
        {
            Close();
        }
    }

    private void CancelAutoClose()
    {
        StopRoutine(_autoClose);
        _autoClose = null;
    }
}
