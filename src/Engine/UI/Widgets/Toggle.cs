namespace Engine.UI;

/// <summary>An on/off switch: a click flips it; its <see cref="graphic"/> (a check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public Graphic? graphic;

    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowGraphic();
            return;
        }
        _isOn = value;
        ShowGraphic();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.SceneObject.SetActive(_isOn);
        }
    }
}
