using Engine;
using Engine.UI;

namespace kolra.ui.switchers;

/// <summary>
/// A button bound to one boolean setting: a press flips <see cref="Value"/>, reports the change to
/// <see cref="OnStateChanged"/> and shows the value on the optional <see cref="progressor"/> (1 or 0) and
/// <see cref="switcher"/>. Subclasses say where the value lives and what a change does.
/// </summary>
public abstract class UIBaseToggle : Component
{
    public ProgressAnimator? progressor;
    public UISwitcher? switcher;

    private Button? _button;

    public Button Button => _button ??= GetComponent<Button>() ?? throw new InvalidOperationException($"The toggle {Name} has no button.");

    public abstract bool Value { get; set; }

    public abstract void OnStateChanged(bool value);

    protected override void Awake() => Button.Clicked += OnClicked;

    protected override void Start() => UpdateUI();

    public virtual void OnClicked()
    {
        Value = !Value;
        OnStateChanged(Value);
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        var value = Value;
        progressor?.AnimateTo(value ? 1 : 0);
        if (switcher is not null)
        {
            switcher.On = value;
        }
    }
}
