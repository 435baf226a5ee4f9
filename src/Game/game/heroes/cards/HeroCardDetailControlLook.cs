/*
 * Builds in code the object trees that HeroCardDetailControl fills, and wires the control's fields
 * to the labels and images made. Skill and Gear each make a background, put the control on it and
 * return it, sharing the helpers for the framed icon and the empty text. Fields a layout has no
 * part for stay null, and the control skips them. A new slot has its empty text and its other
 * parts active together, so Clear or one of the control's set methods has to run before it looks
 * right.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.gear;
using game.pictures;

namespace game.heroes.cards;

/// <summary>The slot layouts of the hero card detail: a wide skill row, and a small equipment or rune card.</summary>
public static class HeroCardDetailControlLook
{
    /// <summary>The stat icons of the option rows, in stat order.</summary>
    public static readonly string[] kStatIconKeys =
        ["attack_damage", "attack_speed", "spell_power", "mana", "crit_damage", "heal", "armor", "magic_resistance"];

    private static readonly Color s_slot = new(48, 56, 86);
    /// <summary>
    /// Only the starting colour: ShowIcon repaints the frame for equipment and runes, while a skill
    /// passes no class and keeps it.
    /// </summary>
    private static readonly Color s_frame = new(90, 98, 130);
    private static readonly Color s_muted = new(150, 160, 190);
    private static readonly Color s_mark = new(120, 90, 200);

    /// <summary>A skill row at the height under the top of the parent: icon, name, passive mark and description.</summary>
    public static HeroCardDetailControl Skill(RectTransform parent, string name, float y, UiLook look)
    {
        // The width is read here once from the parent's sizeDelta, so the parent needs its size
        // before this call.
        var row = UiFactory.Image(parent, name, s_slot, 12);
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(parent.sizeDelta.X, 74));
        var slot = row.SceneObject.AddComponent<HeroCardDetailControl>();
        slot.icon = Icon(row, new Vector2(8, 0), 60);
        slot.nameTxt = UiFactory.Label(row, string.Empty, 22, look.Header, TextAnchor.UpperLeft, "Name");
        slot.nameTxt.bold = true;
        // The icon ends at 8 + 60 = 68, so text starts at 80. Of the 74 height the name takes 6 to
        // 32, and the description starts at 32.
        slot.nameTxt.RectTransform.Fill(left: 80, right: 110, top: 6, bottom: 42);
        var passive = UiFactory.Label(row, "Passive", 18, s_muted, TextAnchor.UpperRight, "Passive");
        passive.SceneObject.AddComponent<LocalizedText>().term = "TXT_SKILL_PASSIVE";
        passive.RectTransform.Fill(left: 500, right: 10, top: 6, bottom: 42);
        slot.passiveText = passive.SceneObject;
        slot.desTxt = UiFactory.Label(row, string.Empty, 17, look.Text, TextAnchor.UpperLeft, "Description");
        slot.desTxt.wrap = true;
        slot.desTxt.RectTransform.Fill(left: 80, right: 10, top: 32, bottom: 2);
        // Has to be present before the control first looks for it, because that lookup is kept
        // even when it finds nothing; the skill's numbered values are set as parameters on this
        // component.
        slot.desTxt.SceneObject.AddComponent<LocalizedText>();
        slot.emptyTxt = Empty(row);
        return slot;
    }

    /// <summary>An equipment or rune card at the x under the top left of the parent: icon, name, option rows or rune mark.</summary>
    public static HeroCardDetailControl Gear(RectTransform parent, string name, float x, bool rune, UiLook look)
    {
        var card = UiFactory.Image(parent, name, s_slot, 12);
        card.RectTransform.At(new Vector2(0, 1), new Vector2(x, 0), new Vector2(108, 140));
        var slot = card.SceneObject.AddComponent<HeroCardDetailControl>();
        slot.icon = Icon(card, new Vector2(0, 0), 54, top: true);
        slot.nameTxt = UiFactory.Label(card, string.Empty, 15, look.Text, name: "Name");
        slot.nameTxt.truncate = true;
        slot.nameTxt.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(104, 22));
        slot.emptyTxt = Empty(card);
        // A rune card returns early with no option rows and an empty stat icon list.
        if (rune)
        {
            var mark = UiFactory.Image(card, "Rune mark", s_mark, 9);
            mark.RectTransform.At(new Vector2(1, 1), new Vector2(-4, -4), new Vector2(26, 26));
            var letter = UiFactory.Label(mark, "R", 16, Color.White, name: "Letter");
            letter.bold = true;
            letter.RectTransform.Fill();
            slot.runeTypeObj = mark.SceneObject;
            return slot;
        }
        slot.equipmentOption1 = Option(card, "Option 1", -88, look);
        slot.equipmentOption2 = Option(card, "Option 2", -112, look);
        // Keeps the key order, so attack_damage is at index 0 and magic_resistance at 7;
        // ShowEquipmentOptions hands this list on with the two rows.
        slot.lsEquipmentStatIcon.AddRange(kStatIconKeys.Select(static key => DrawnPictures.For($"textures/stats/{key}.png")));
        return slot;
    }

    /// <summary>
    /// The icon must stay a direct child of the frame, since the control takes the icon's parent as
    /// the frame to hide and colour. With top set, the position is ignored.
    /// </summary>
    private static Image Icon(Image parent, Vector2 position, float size, bool top = false)
    {
        var frame = UiFactory.Image(parent, "Frame", s_frame, 10);
        if (top)
        {
            frame.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(size, size));
        }
        else
        {
            frame.RectTransform.At(new Vector2(0, 0.5f), position, new Vector2(size, size));
        }
        var icon = UiFactory.Image(frame, "Icon", Color.White, 8);
        icon.RectTransform.Fill(4, 4, 4, 4);
        return icon;
    }

    private static TextLabel Empty(Image parent)
    {
        var empty = UiFactory.Label(parent, "Empty", 18, s_muted, name: "Empty");
        empty.SceneObject.AddComponent<LocalizedText>().term = "TXT_SLOT_EMPTY";
        empty.RectTransform.Fill();
        return empty;
    }

    /// <summary>
    /// The root is the whole row, so switching it off hides icon and value together. The icon ends
    /// at 2 + 20 = 22 and the value starts at 26.
    /// </summary>
    private static EquipmentOption Option(Image card, string name, float y, UiLook look)
    {
        var row = UiFactory.Element(card, name).At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(104, 22));
        var icon = UiFactory.Image(row, "Stat", Color.White);
        icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(20, 20));
        var value = UiFactory.Label(row, string.Empty, 15, look.Text, TextAnchor.MiddleLeft, "Value");
        value.RectTransform.Fill(left: 26);
        return new EquipmentOption { root = row.SceneObject, valueText = value, statIcon = icon };
    }
}
