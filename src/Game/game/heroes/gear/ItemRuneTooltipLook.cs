/*
 * Builds the object tree of the equipment and rune tooltip in code and wires its parts into the
 * fields of ItemRuneTooltip. RegisterOnce hands Build to the popup database under the tooltip's
 * name, and has to run before the popup is requested by that name. Equipment and rune parts
 * overlap in the same places, relying on the tooltip to show one group at a time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.pictures;
using kolra.ui.overlays;

namespace game.heroes.gear;

/// <summary>
/// The equipment and rune tooltip's look, registered in the popup database: the icon beside the name over the
/// equipment's two option rows or the rune's description; a tap elsewhere hides it.
/// </summary>
public static class ItemRuneTooltipLook
{
    /// <summary>
    /// Runs on every showing, so the lookup keeps the name from being registered again.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(ItemRuneTooltip.kTooltipName))
        {
            PopupDatabase.Register(ItemRuneTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(380, 160), look);
        var tooltip = root.AddComponent<ItemRuneTooltip>();
        tooltip.offset = new Vector2(20, 80);
        tooltip.itemImg = Icon(panel, "Item icon");
        tooltip.runeImg = Icon(panel, "Rune icon");
        (tooltip.itemObj, tooltip.runeObj) = (tooltip.itemImg.SceneObject, tooltip.runeImg.SceneObject);
        tooltip.nameTxt = UiFactory.Label(panel, string.Empty, 26, look.Header, TextAnchor.MiddleLeft, "Name");
        tooltip.nameTxt.bold = true;
        // On the 160-high panel these insets leave a 40-high strip; the area below starts at 52.
        tooltip.nameTxt.RectTransform.Fill(left: 104, right: 10, top: 10, bottom: 110);
        var options = UiFactory.Element(panel, "Options").Fill(left: 104, right: 10, top: 52, bottom: 10);
        tooltip.itemDesObj = options.SceneObject;
        tooltip.equipmentOption1 = Option(options, "Option 1", 0, look);
        tooltip.equipmentOption2 = Option(options, "Option 2", -44, look);
        // Fill picks an icon by stat index, so these keys must follow the order of
        // EquipmentOptionText.Values; reordering them would put wrong icons beside the values.
        tooltip.lsEquipmentStatIcon.AddRange(HeroCardDetailControlLook.kStatIconKeys.Select(static key => DrawnPictures.For($"textures/stats/{key}.png")));
        tooltip.desTxt = UiFactory.Label(panel, string.Empty, 20, look.Text, TextAnchor.UpperLeft, "Description");
        tooltip.desTxt.wrap = true;
        tooltip.desTxt.RectTransform.Fill(left: 104, right: 10, top: 52, bottom: 10);
        tooltip.desTxt.SceneObject.AddComponent<LocalizedText>();
        tooltip.runeDesObj = tooltip.desTxt.SceneObject;
    }

    private static Image Icon(Image panel, string name)
    {
        var icon = UiFactory.Image(panel, name, Color.White, 10);
        // The icon ends at 14 + 80 = 94, which leaves 10 before the texts at 104.
        icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(80, 80));
        return icon;
    }

    /// <summary>
    /// The y offset runs downwards from the parent's top: rows 40 high at 0 and -44 leave a gap of
    /// 4 and end at 84, within the 98 the options area has.
    /// </summary>
    private static EquipmentOption Option(RectTransform parent, string name, float y, UiLook look)
    {
        var row = UiFactory.Element(parent, name).At(new Vector2(0, 1), new Vector2(0, y), new Vector2(260, 40));
        var icon = UiFactory.Image(row, "Stat", Color.White);
        icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32));
        var value = UiFactory.Label(row, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Value");
        value.RectTransform.Fill(left: 42);
        return new EquipmentOption { root = row.SceneObject, valueText = value, statIcon = icon };
    }
}
