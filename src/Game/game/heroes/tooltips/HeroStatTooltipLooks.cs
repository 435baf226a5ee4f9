/*
 * Registers a builder for each of the two tooltips under its popup name. Both tooltips' Show
 * methods call RegisterOnce before asking for the popup by that name, and the builder then adds
 * the component and wires its labels and descriptions.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.collection;

namespace game.heroes.tooltips;

/// <summary>
/// The looks of the stat and attack-type tooltips, registered in the popup database: a name over a description, each
/// tooltip's description list filled from <see cref="StatDescriptionAsset"/>.
/// </summary>
public static class HeroStatTooltipLooks
{
    private static readonly Vector2 s_size = new(400, 150);

    public static void RegisterOnce()
    {
        // Each name is checked separately, so repeated calls register only what is missing.
        if (!PopupDatabase.Contains(StatTooltip.kTooltipName))
        {
            PopupDatabase.Register(StatTooltip.kTooltipName, BuildStat);
        }
        if (!PopupDatabase.Contains(AtkTypeTooltip.kTooltipName))
        {
            PopupDatabase.Register(AtkTypeTooltip.kTooltipName, BuildAtkType);
        }
    }

    private static void BuildStat(SceneObject root)
    {
        var (_, _, name, description) = HeroTooltipLook.Build(root, s_size, withIcon: false, descriptionHeight: 70);
        var tooltip = root.AddComponent<StatTooltip>();
        tooltip.offset = new Vector2(20, 40);
        (tooltip.nameText, tooltip.descriptionText) = (name, description);
        // Copies the entries into a new list, though the StatParam objects stay shared with the
        // asset; without an asset the list is empty and the tooltip shows an empty description.
        tooltip.lsStatDes = [.. StatDescriptionAsset.Ins?.stats ?? []];
    }

    private static void BuildAtkType(SceneObject root)
    {
        var (_, _, name, description) = HeroTooltipLook.Build(root, s_size, withIcon: false, descriptionHeight: 70);
        var tooltip = root.AddComponent<AtkTypeTooltip>();
        tooltip.offset = new Vector2(20, 40);
        (tooltip.nameText, tooltip.descriptionText) = (name, description);
        tooltip.lsAtkTypeDes = [.. StatDescriptionAsset.Ins?.targetTypes ?? []];
    }
}
