using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes;
using game.heroes.models;
using game.playerdata;
using kolra.ui.tabs;

namespace game.decks;

/// <summary>
/// The deck screens' parts in the default look: deck slots (a drop-zone plate, the hero's icon, the hover glow and
/// the change burst with its sound), rows of slots, the three deck tabs with a page per deck, and 3D hero columns.
/// </summary>
public static class DeckLook
{
    public const string kSoundDatabase = "ui";
    public const string kChangeSound = "deck_change";
    public const string kPickSound = "card_pick";
    public const float kTabHeight = 64;

    public static readonly Color s_zone = new(58, 70, 108, 200);
    public static readonly Color s_glow = new(120, 220, 255);
    public static readonly Color s_burst = new(255, 214, 90);
    private static readonly Color s_tabBar = new(24, 28, 46);
    private static readonly Color s_cursor = new(255, 176, 59);

    /// <summary>
    /// A slot of the given size under the parent: its drop-zone plate is the only part the pointer hits (and the
    /// button's face), so hiding the plate takes the slot out of the drop targets; the icon sits over the plate's
    /// lower part when <paramref name="iconAtBottom"/>, else over its middle.
    /// </summary>
    public static UIDeckSlot Slot(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float iconSize, bool iconAtBottom = false)
    {
        var root = UiFactory.Element(parent, name).At(anchor, position, size);
        var slot = root.SceneObject.AddComponent<UIDeckSlot>();
        slot.duringChangeEffect = UISlotEffect.Build(root, "Hover glow", loop: true, s_glow, 18);
        slot.changedEffect = UISlotEffect.Build(root, "Change burst", loop: false, s_burst, 18);
        var sound = slot.changedEffect.SceneObject.AddComponent<SoundPlayer>();
        (sound.database, sound.soundName) = (kSoundDatabase, kChangeSound);
        slot.changedEffect.sound = sound;
        var zone = UiFactory.Image(root, "Drop zone", s_zone, 16);
        zone.RectTransform.Fill();
        var button = zone.SceneObject.AddComponent<Button>();
        button.targetGraphic = zone;
        button.disabledColor = Color.White;
        slot.button = button;
        var holder = UiFactory.Element(root, "Icon").At(new Vector2(0.5f, iconAtBottom ? 0 : 0.5f),
            new Vector2(0, iconAtBottom ? 8 : 0), new Vector2(iconSize, iconSize));
        slot.image = HeroIcon.Build(holder, iconSize);
        return slot;
    }

    /// <summary>A row of deck slots across the parent.</summary>
    public static UIDeck Row(Component parent, string name, int slots, float slotWidth, float gap, float iconSize)
    {
        var row = UiFactory.Element(parent, name).Fill();
        var deck = row.SceneObject.AddComponent<UIDeck>();
        var width = slots * slotWidth + (slots - 1) * gap;
        for (var i = 0; i < slots; i++)
        {
            var x = -width / 2 + slotWidth / 2 + i * (slotWidth + gap);
            Slot(row, $"Slot {i + 1}", new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(slotWidth, slotWidth), iconSize);
        }
        return deck;
    }

    /// <summary>
    /// The three deck tabs over <paramref name="block"/>: a label bar with a sliding cursor and one page per deck
    /// below, which <paramref name="fill"/> fills. Built inactive and woken at the end, so the tabs find their parts.
    /// </summary>
    public static UIDecks Tabs(RectTransform block, Action<RectTransform, int> fill)
    {
        var look = UiLook.Default;
        var wasActive = block.SceneObject.ActiveSelf;
        block.SceneObject.SetActive(false);
        var back = UiFactory.Image(block, "Tab bar", s_tabBar, kTabHeight / 2);
        back.RectTransform.anchorMin = new Vector2(0, 1);
        back.RectTransform.anchorMax = new Vector2(1, 1);
        back.RectTransform.pivot = new Vector2(0.5f, 1);
        back.RectTransform.sizeDelta = new Vector2(0, kTabHeight);
        var cursor = UiFactory.Image(back, "Cursor", s_cursor, kTabHeight / 2 - 6);
        cursor.raycastTarget = false;
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, kTabHeight - 12));
        var labels = UiFactory.Element(back, "Labels").Fill();
        var pages = UiFactory.Element(block, "Pages").Fill(top: kTabHeight + 10);
        for (var i = 0; i < UserSaveData.kDeckCount; i++)
        {
            var page = UiFactory.Element(pages, $"Deck {i + 1}").Fill();
            var content = page.SceneObject.AddComponent<UITabContent>();
            fill(page, i);
            var button = UiFactory.Button(labels, $"Deck {i + 1} tab", $"Deck {i + 1}", new Color(0, 0, 0, 0), look);
            button.disabledColor = Color.White;
            var rect = button.GetComponent<RectTransform>()!;
            rect.anchorMin = new Vector2(i / (float)UserSaveData.kDeckCount, 0);
            rect.anchorMax = new Vector2((i + 1) / (float)UserSaveData.kDeckCount, 1);
            rect.offsetMin = new Vector2(6, 6);
            rect.offsetMax = new Vector2(-6, -6);
            var item = button.SceneObject.AddComponent<UITabItem>();
            item.button = button;
            item.tabContent = content;
        }
        var tab = block.SceneObject.AddComponent<UITab>();
        tab.labelContainer = labels;
        tab.contentContainer = pages;
        tab.cursor = cursor.RectTransform;
        tab.scrollDuration = 0.25f;
        var decks = block.SceneObject.AddComponent<UIDecks>();
        block.SceneObject.SetActive(wasActive);
        return decks;
    }

    /// <summary>A column's 3D hero view of the given size, its bottom at the position.</summary>
    public static UIHero3D HeroView(Component parent, string name, Vector2 bottomCenter, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, Color.White);
        image.RectTransform.At(new Vector2(0.5f, 0), bottomCenter, size);
        image.raycastTarget = false;
        image.Enabled = false;
        return image.SceneObject.AddComponent<UIHero3D>();
    }
}
