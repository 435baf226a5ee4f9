namespace Engine.UI;

/// <summary>
/// Makes popups from the popup database and shows them. Queued popups appear one at a time in request order: the
/// next one shows only after the queued popup on screen has finished hiding. Popups shown outside the queue appear
/// at once above everything. Popups live on their own canvas above the others.
/// </summary>
public sealed class PopupManager
{
    public const int CanvasSortingOrder = 1000;

    private readonly List<UiPopup> _waiting = new();
    private readonly List<UiPopup> _visible = new();
    private Canvas? _canvas;

    internal PopupManager()
    {
    }

    /// <summary>Popups waiting in the queue (the queued popup on screen is not counted).</summary>
    public int QueueCount
    {
        get
        {
            Prune();
            return _waiting.Count;
        }
    }

    /// <summary>The queued popup on screen, if any.</summary>
    public UiPopup? CurrentQueued { get; private set; }

    /// <summary>Popups on screen (showing, shown or hiding), oldest first.</summary>
    public IReadOnlyList<UiPopup> Visible => _visible;

    /// <summary>Raised whenever a popup joins or leaves the queue or the queued popup on screen changes.</summary>
    public event Action? QueueChanged;

    /// <summary>A new, hidden instance of the popup registered as <paramref name="name"/>; none for an unknown name.</summary>
    public UiPopup? GetPopup(string name)
    {
        var template = PopupDatabase.TemplateOf(name);
        if (template is null || !Templates.Contains(template))
        {
            return null;
        }
        var instance = World.Instantiate(Templates.Get(template), Canvas.Transform);
        var popup = instance.GetComponent<UiPopup>();
        if (popup is null)
        {
            Log.Error($"The template of popup \"{name}\" has no popup component.");
            World.Destroy(instance);
            return null;
        }
        popup.PopupName = name;
        return popup;
    }

    /// <summary>
    /// Shows a popup: through the queue, or at once above everything; animated unless instant. A popup already
    /// waiting or on screen stays where it is.
    /// </summary>
    public void Show(UiPopup popup, bool addToQueue, bool instant = false)
    {
        if (_waiting.Contains(popup) || _visible.Contains(popup))
        {
            return;
        }
        if (!addToQueue)
        {
            Present(popup, instant);
            return;
        }
        popup.Queued = true;
        _waiting.Add(popup);
        QueueChanged?.Invoke();
        ShowNextQueued(instant);
    }

    /// <summary>
    /// Takes a popup that waits in the queue out of it, without showing or hiding it (it is destroyed when it would
    /// be after a hide); false when it was not waiting.
    /// </summary>
    public bool Withdraw(UiPopup popup)
    {
        if (!_waiting.Remove(popup))
        {
            return false;
        }
        if (popup.destroyAfterHide)
        {
            World.Destroy(popup.SceneObject);
        }
        QueueChanged?.Invoke();
        return true;
    }

    /// <summary>Hides every popup on screen and drops the waiting ones.</summary>
    public void HideAll(bool instant = false)
    {
        foreach (var popup in _waiting)
        {
            World.Destroy(popup.SceneObject);
        }
        var hadWaiting = _waiting.Count > 0;
        _waiting.Clear();
        if (hadWaiting)
        {
            QueueChanged?.Invoke();
        }
        foreach (var popup in _visible.ToArray())
        {
            popup.Hide(instant);
        }
    }

    /// <summary>The back key: hides the topmost popup that hides on back; false when none did.</summary>
    public bool HandleBack()
    {
        Prune();
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var popup = _visible[i];
            if (popup.Visibility == ViewVisibility.Hiding)
            {
                continue;
            }
            if (popup.hideOnBack)
            {
                popup.Hide();
                return true;
            }
            return false;
        }
        return false;
    }

    private Canvas Canvas
    {
        get
        {
            if (!_canvas.IsAlive())
            {
                var root = new SceneObject("Popups");
                root.AddComponent<RectTransform>();
                _canvas = root.AddComponent<Canvas>();
                _canvas.sortingOrder = CanvasSortingOrder;
            }
            return _canvas;
        }
    }

    private void ShowNextQueued(bool instant)
    {
        Prune();
        if (CurrentQueued.IsAlive() || _waiting.Count == 0)
        {
            return;
        }
        var next = _waiting[0];
        _waiting.RemoveAt(0);
        CurrentQueued = next;
        QueueChanged?.Invoke();
        Present(next, instant);
    }

    /// <summary>Forgets popups destroyed with their scene.</summary>
    private void Prune()
    {
        _waiting.RemoveAll(static p => !p.IsAlive());
        _visible.RemoveAll(static p => !p.IsAlive());
        if (CurrentQueued is not null && !CurrentQueued.IsAlive())
        {
            CurrentQueued = null;
        }
    }

    private void Present(UiPopup popup, bool instant)
    {
        popup.Transform.SetAsLastSibling();
        _visible.Remove(popup);
        _visible.Add(popup);
        popup.HideFinished -= OnHidden;
        popup.HideFinished += OnHidden;
        popup.Show(instant);
    }

    private void OnHidden(UiView view)
    {
        var popup = (UiPopup)view;
        popup.HideFinished -= OnHidden;
        _visible.Remove(popup);
        if (popup.destroyAfterHide)
        {
            World.Destroy(popup.SceneObject);
        }
        if (ReferenceEquals(popup, CurrentQueued))
        {
            CurrentQueued = null;
            QueueChanged?.Invoke();
            ShowNextQueued(instant: false);
        }
    }
}
