using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.collection;

namespace game.heroes.synergies;

/// <summary>The synergy tooltip's look, registered in the popup database: the synergy's icon beside its name over its description.</summary>
public static class SynergyTooltipLook
{
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(SynergyTooltip.kTooltipName))
        {
            PopupDatabase.Register(SynergyTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var (_, icon, name, description) = HeroTooltipLook.Build(root, new Vector2(420, 170), withIcon: true, descriptionHeight: 90);
        var tooltip = root.AddComponent<SynergyTooltip>();
        tooltip.offset = new Vector2(20, 40);
        (tooltip.synergyIcon, tooltip.nameText, tooltip.descriptionText) = (icon, name, description);
    }
}
