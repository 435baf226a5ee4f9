using Engine;
using kolra.ui.switchers;

namespace game.heroes.experience;

/// <summary>A toggle that shows its stats panel while on; it starts off.</summary>
public sealed class HeroStatsToggle : UIBaseToggle
{
    public SceneObject? statsNode;

    private bool _value;

    public override bool Value
    {
        get => _value;
        set => _value = value;
    }

    public override void OnStateChanged(bool value) => statsNode?.SetActive(value);
}
