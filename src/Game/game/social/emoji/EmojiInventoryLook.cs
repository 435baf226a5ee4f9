/*
 * Builds the object tree of the inventory page and wires it to the components that run it, without
 * reading which emoji are owned or equipped. Fill lays out the background, the title, the equipped
 * row and the packs, then returns the row and pack components, which EmojiInventoryScreen keeps.
 * Slots and packs receive their fields after AddComponent and use them in OnEnable, so the page
 * should be inactive during Fill, as EmojiInventoryScreen.Build leaves it. A slot enabled before
 * its removeBtn is set would not hook the button.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;

namespace game.social.emoji;

/// <summary>
/// Draws the emoji inventory page: its title, the equipped row of eight slots (each with a remove button) and the
/// three character packs one under the other, each a titled row of cells (the emoji, an owned mark and an equipped
/// mark). The purchase popup is registered with it.
/// </summary>
public static class EmojiInventoryLook
{
    public const string kTitle = "Emoji";
    public const float kCellWidth = 80;
    public const float kCellHeight = 104;
    public const float kSlotSize = 78;

    private static readonly Color s_owned = new(110, 220, 120);
    private static readonly Color s_equipped = new(255, 205, 90);
    /// <summary>
    /// The order here is the order from top to bottom on the page and in the array that Fill
    /// returns.
    /// </summary>
    private static readonly EmojiCharacter[] s_packs = [EmojiCharacter.Vaziz, EmojiCharacter.Vavara, EmojiCharacter.Leah];

    /// <summary>Fills the page and gives back its equipped row and packs.</summary>
    public static (EmojiInventoryEquip Equip, EmojiInventoryPack[] Packs) Fill(RectTransform page)
    {
        var look = UiLook.Default;
        EmojiBuyConfirmPopupLook.Register();
        var background = UiFactory.Image(page, "Emoji inventory", new Color(28, 34, 58, 235), 0);
        background.RectTransform.Fill();
        var title = UiFactory.Label(background, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 56));
        var equip = EquipRow(background, look);
        // Tops are 180 apart, at -230, -410 and -590; a panel is 168 high, which leaves a gap of
        // 12.
        var packs = s_packs.Select((character, index) => Pack(background, look, character, -230 - index * 180)).ToArray();
        return (equip, packs);
    }

    private static EmojiInventoryEquip EquipRow(Image background, UiLook look)
    {
        var row = UiFactory.Image(background, "Equipped", look.Panel, look.Radius);
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(700, kSlotSize + 40));
        var equip = row.SceneObject.AddComponent<EmojiInventoryEquip>();
        for (var i = 0; i < GameGlobals.EmojiSlotCount; i++)
        {
            equip.emojiSlot.Add(Slot(row, look, i));
        }
        return equip;
    }

    private static EmojiInventorySlot Slot(Image row, UiLook look, int index)
    {
        var back = UiFactory.Image(row, $"Slot {index}", look.Row, kSlotSize / 2);
        // Slots step by 78 + 8 = 86 units: index 0 sits at 14 and index 7 at 616, and 616 + 78 =
        // 694 stays within the row's 700.
        back.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14 + index * (kSlotSize + 8), 0), new Vector2(kSlotSize));
        var slot = back.SceneObject.AddComponent<EmojiInventorySlot>();
        var holder = UiFactory.Element(back, "Emoji").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(EmojiTemplates.kScreenSize));
        // A screen emoji is 110 units wide, so 78 / 110, about 0.71, fits it to the slot. The
        // separate holder also lets the slot destroy its first child without touching the remove
        // button.
        holder.Transform.LocalScale = new Vector3(kSlotSize / EmojiTemplates.kScreenSize);
        slot.emojiSlotTrans = holder.Transform;
        slot.removeBtn = UiFactory.Button(back, "Remove", "x", new Color(190, 70, 70), look);
        slot.removeBtn.GetComponent<RectTransform>()!.At(Vector2.One, new Vector2(6, 6), new Vector2(28, 28));
        // Hidden from the start, because UpdateEmojiEquip returns early for 0 while the slot's id
        // is still 0 and so would not hide it.
        slot.removeBtn.SceneObject.SetActive(false);
        return slot;
    }

    private static EmojiInventoryPack Pack(Image background, UiLook look, EmojiCharacter character, float top)
    {
        var panel = UiFactory.Image(background, "Emoji pack " + character, look.ListBackground, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(700, 168));
        var pack = panel.SceneObject.AddComponent<EmojiInventoryPack>();
        // Needed before the pack is enabled: its OnEnable looks up the catalogue by this
        // character.
        pack.emojiCharacter = character;
        pack.emojiPackTitle = UiFactory.Label(panel, character.ToString(), 26, look.Header, TextAnchor.MiddleLeft, "Title");
        pack.emojiPackTitle.bold = true;
        pack.emojiPackTitle.RectTransform.At(new Vector2(0, 1), new Vector2(16, -4), new Vector2(300, 40));
        // The insets leave 680 by 112 units. Eight cells with their gaps take 8 * 80 + 7 * 3 = 661
        // and nine would need 744; the height has room for one row of 104.
        var cells = UiFactory.Element(panel, "Cells").Fill(left: 10, right: 10, top: 46, bottom: 10);
        var grid = cells.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (new Vector2(kCellWidth, kCellHeight), new Vector2(3, 4));
        pack.emojiTrans = cells.Transform;
        // The template stays outside emojiTrans, whose children UpdateEmoji destroys, so it is
        // still there to clone when the cells are made again.
        pack.emojiInvenItem = Cell(look);
        return pack;
    }

    /// <summary>The detached template of a pack cell.</summary>
    private static EmojiItem Cell(UiLook look)
    {
        var root = SceneObject.CreateDetached("Emoji cell");
        var back = root.AddComponent<Image>();
        (back.color, back.cornerRadius) = (look.Row, 12);
        var cell = root.AddComponent<EmojiItem>();
        var holder = UiFactory.Element(back, "Emoji").At(new Vector2(0.5f, 1), new Vector2(0, 2), new Vector2(EmojiTemplates.kScreenSize));
        // 110 * 0.72 = 79.2, just under the cell width of 80.
        holder.Transform.LocalScale = new Vector3(0.72f);
        cell.emojiTrans = holder.Transform;
        var owned = UiFactory.Label(back, "OWNED", 16, s_owned, name: "Owned");
        owned.bold = true;
        owned.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(kCellWidth, 22));
        cell.ownCheck = owned.SceneObject;
        var equipped = UiFactory.Image(back, "Equipped", s_equipped, 12);
        equipped.RectTransform.At(Vector2.One, new Vector2(-2, -2), new Vector2(24, 24));
        var mark = UiFactory.Label(equipped, "E", 16, new Color(60, 36, 20), name: "Mark");
        mark.bold = true;
        mark.RectTransform.Fill();
        // The "E" label is a child of this badge, so EmojiItem.CheckEmojiStatus switches both with
        // one object.
        cell.equipCheck = equipped.SceneObject;
        return cell;
    }
}
