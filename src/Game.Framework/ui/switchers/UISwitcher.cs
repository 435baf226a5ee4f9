using Engine;

namespace kolra.ui.switchers;

/// <summary>
/// One on/off state mirrored to its <see cref="targets"/>: a change of <see cref="On"/> updates every target in
/// order, then raises <see cref="OnSwitched"/>; setting the value it already has does nothing. Without
/// <see cref="SelfOff"/>, <see cref="Toggle"/> can turn it on but never off.
/// </summary>
public class UISwitcher : Component
{
    public bool on;
    public List<UISwitchTarget> targets = new();

    public bool SelfOff { get; set; } = true;

    public event Action<bool> OnSwitched = static _ => { };

    public bool On
    {
        get => on;
        set
        {
            if (value == on)
            {
                return;
            }
            on = value;
            foreach (var target in targets)
            {
                target.On = value;
            }
            OnSwitched(value);
        }
    }

    public void Toggle() => On = SelfOff ? !on : true;

    /// <summary>Shows the state on every target.</summary>
    protected override void Start()
    {
        foreach (var target in targets)
        {
            target.On = on;
        }
    }
}
