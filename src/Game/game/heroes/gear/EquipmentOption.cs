using Engine;
using Engine.UI;

namespace game.heroes.gear;

/// <summary>One option row of an equipment slot: a stat icon beside the value the equipment adds.</summary>
[Serializable]
public sealed class EquipmentOption
{
    public SceneObject? root;
    public TextLabel? valueText;
    public Image? statIcon;
}
