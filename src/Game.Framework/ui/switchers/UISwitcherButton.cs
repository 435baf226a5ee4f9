using Engine.UI;

namespace kolra.ui.switchers;

/// <summary>A switcher flipped by the button on its own object; its targets keep the look they were built with until its first change.</summary>
public sealed class UISwitcherButton : UISwitcher
{
    private Button? _button;

    public Button Button => _button ??= GetComponent<Button>() ?? throw new InvalidOperationException($"The switcher button {Name} has no button.");

    protected override void Start() => Button.Clicked += Toggle;
}
