/*
 * Assembles a strip of three tab labels and the content panels they switch between. Label couples
 * a button to its panel through a UITabItem, and Entry builds one treasure row per scroll kind,
 * wiring use button, balance and button image into a HeroScrollItem. Build attaches the UITab
 * after labels and panels exist, then returns it with the rows in the order of s_scrolls.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.mapskins;
using game.heroes.summon;
using game.shop;
using kolra.ui.switchers;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace game.heroes.collection;

/// <summary>
/// The hero collection's tabs, the selected label lit: the heroes tab (the card grid) and the treasure tab, a list
/// over the grid with an entry per scroll kind (its icon, name and balance, and a use button that opens the summon
/// screen), and the map-skin tab.
/// </summary>
public static class HeroTreasureLook
{
    public const string kHeroesTab = "Heroes tab";
    public const string kTreasureTab = "Treasure";

    private static readonly Color s_list = new(16, 20, 36);
    /// <summary>
    /// Read in step with s_names: index i picks the icon and currency here and the row's name
    /// there, so a new kind needs an entry at the same place in both arrays.
    /// </summary>
    private static readonly ItemType[] s_scrolls = [ItemType.CommonScroll, ItemType.EpicScroll, ItemType.LegendaryScroll];
    private static readonly string[] s_names = ["Common scroll", "Epic scroll", "Legendary scroll"];

    /// <summary>The tabs and the treasure list under the screen's root, built while the root is inactive.</summary>
    public static (UITab Tabs, List<HeroScrollItem> Scrolls) Build(Component root, float listTop)
    {
        var look = UiLook.Default;
        // The strip is 450 wide, exactly three label steps of 150; a fourth tab needs a wider
        // strip or a smaller step in Label.
        var labels = UiFactory.Element(root, "Tab labels").At(new Vector2(0.5f, 1), new Vector2(135, -26), new Vector2(450, 56));
        var heroes = UiFactory.Element(root, kHeroesTab);
        heroes.Fill(top: listTop);
        var treasure = UiFactory.Image(root, kTreasureTab, s_list);
        treasure.RectTransform.Fill(top: listTop);
        Label(labels, "Heroes", 0, heroes, look);
        Label(labels, "Treasure", 1, treasure.RectTransform, look);
        var (mapSkins, _) = MapSkinGroupLook.Build(root, listTop);
        Label(labels, MapSkinGroupLook.kMapSkinsTab, 2, mapSkins, look);
        var scrolls = new List<HeroScrollItem>();
        for (var i = 0; i < s_scrolls.Length; i++)
        {
            scrolls.Add(Entry(treasure, i, look));
        }
        var tabs = root.SceneObject.AddComponent<UITab>();
        (tabs.labelContainer, tabs.contentContainer) = (labels, treasure.RectTransform.ParentRect);
        return (tabs, scrolls);
    }

    private static void Label(RectTransform labels, string text, int index, RectTransform content, UiLook look)
    {
        // The suffix keeps the button's object name apart from its panel's: the button is
        // "Treasure label", the panel "Treasure".
        var button = UiFactory.Button(labels, text + " label", text, look.Row, look);
        // The screen is built inactive, so the search has to include inactive objects to find the
        // button's text.
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 22;
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(index * 150, 0), new Vector2(144, 52));
        var switcher = button.SceneObject.AddComponent<UISwitcher>();
        var lit = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (lit.on, lit.off) = (look.Button, look.Row);
        switcher.targets.Add(lit);
        var item = button.SceneObject.AddComponent<UITabItem>();
        (item.button, item.switcher) = (button, switcher);
        item.tabContent = content.SceneObject.AddComponent<UITabContent>();
    }

    private static HeroScrollItem Entry(Component list, int index, UiLook look)
    {
        var row = UiFactory.Image(list, s_names[index], look.Row, 18);
        // Rows are 130 apart and 116 high, which leaves 14 between them: indexes 0, 1 and 2 start
        // at -20, -150 and -280.
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20 - index * 130), new Vector2(680, 116));
        var icon = UiFactory.Element(row, "Icon").At(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(84, 84));
        ItemIcon.Draw(icon, s_scrolls[index], 84);
        var name = UiFactory.Label(row, s_names[index], 32, look.Text, TextAnchor.MiddleLeft, "Name");
        name.RectTransform.At(new Vector2(0, 0.5f), new Vector2(120, 18), new Vector2(320, 44));
        var balance = UiFactory.Element(row, "Balance").At(new Vector2(0, 0.5f), new Vector2(120, -22), new Vector2(200, 36));
        var currency = balance.SceneObject.AddComponent<UICurrency>();
        currency.valueText = UiFactory.Label(balance, string.Empty, 28, look.Header, TextAnchor.MiddleLeft, "Value");
        currency.valueText.RectTransform.Fill();
        // The same id serves twice: it selects the balance shown here, and HeroScrollItem looks it
        // up to decide whether the use button is enabled.
        currency.currencyId = ScrollSummonViewLook.ScrollCurrencyId(s_scrolls[index]);
        var use = UiFactory.Button(row, "Use", "Use", look.Button, look);
        use.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(160, 72));
        // The fields must be set before the row first becomes active, because Awake stores the
        // button image's colour and OnEnable reads all three; with no image at Awake, the stored
        // colour would stay white.
        var item = row.SceneObject.AddComponent<HeroScrollItem>();
        (item.useBtn, item.currency, item.btnImage) = (use, currency, use.GetComponent<Image>());
        return item;
    }
}
