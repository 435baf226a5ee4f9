using Engine;

namespace kolra.ui.switchers;

/// <summary>Shows a switcher's on/off state in its own way; <see cref="On"/> reads back the last value set.</summary>
public abstract class UISwitchTarget : Component
{
    protected bool _on;

    public virtual bool On
    {
        get => _on;
        set => _on = value;
    }
}
