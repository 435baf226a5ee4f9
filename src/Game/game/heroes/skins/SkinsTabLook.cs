/*
 * Assembles the card detail's skins page from code and returns the finished tab together with the
 * model holder, which the caller fills. Build lays out the visible area and then has Item and
 * Label each make one template under an inactive element. SkinsTab.AddPage later clones that pair
 * whenever a hero has more skins than there are pages, so a layout change here reaches every page
 * through the templates. Nothing here depends on a hero: names, icons and owned state are left to
 * the components at run time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using kolra.ui.tabs;

namespace game.heroes.skins;

/// <summary>
/// Builds the card detail's skins page: a holder on the left that takes the hero's model while the page is shown, and
/// on the right the swipeable skin pages (frame, icon, topic background, name, buy with the store packages of the two
/// sold rarities, equip and equipped mark) over a row of labels, one per skin.
/// </summary>
public static class SkinsTabLook
{
    public const string kEquipText = "Equip";
    public const string kEquippedText = "Equipped";

    /// <summary>The store products of the skin packages: shop rarity 1, then 2.</summary>
    public static readonly string[] s_skinPackages = ["hero_skin_rare", "hero_skin_epic"];

    private static readonly Color s_panel = new(30, 36, 54, 235);
    private static readonly Color s_frame = new(70, 82, 110);
    private static readonly Color s_special = new(200, 150, 60);
    private static readonly Color s_equipped = new(90, 200, 120);

    /// <summary>The tab on the page and the holder the model moves into.</summary>
    public static (SkinsTab Tab, RectTransform ModelHolder) Build(RectTransform page, UiLook look)
    {
        var holder = UiFactory.Element(page, "Skin model").At(new Vector2(0, 1), new Vector2(50, -10), new Vector2(300, 400));
        var area = UiFactory.Image(page, "Skin pages", s_panel, 16);
        area.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -10), new Vector2(360, 470));
        // The inset of 80 keeps the pages clear of the label row, whose top lies 12 + 60 = 72
        // above the area's lower edge.
        var contents = UiFactory.Element(area, "Contents").Fill(10, 10, 10, 80);
        var labels = UiFactory.Element(area, "Labels").At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(340, 60));
        var row = labels.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8;

        var templates = UiFactory.Element(page, "Skin templates");
        // Only the parent is switched off: the templates stay out of sight, while a clone placed
        // under the contents or labels no longer depends on this switch.
        templates.SceneObject.SetActive(false);
        var tab = area.SceneObject.AddComponent<SkinsTab>();
        tab.playAnimation = false;
        (tab.labelContainer, tab.contentContainer) = (labels, contents);
        // Both samples and both containers must be set before the first SetHero, because AddPage
        // throws when one of them is null.
        tab.itemSample = Item(templates, look);
        tab.nodeSample = Label(templates, look);
        return (tab, holder);
    }

    private static SkinItem Item(RectTransform parent, UiLook look)
    {
        var root = UiFactory.Element(parent, "Skin").Fill();
        // AddPage links a label to its page through this component; without it the label's
        // tabContent would be null and focusing the label would preview no skin.
        root.SceneObject.AddComponent<UITabContent>();
        var item = root.SceneObject.AddComponent<SkinItem>();
        var plain = UiFactory.Image(root, "Default frame", s_frame, 14);
        plain.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 200));
        item.defaultFrame = plain.SceneObject;
        item.iconSkinDefault = UiFactory.Image(plain, "Icon", Color.White, 10);
        item.iconSkinDefault.RectTransform.Fill(10, 10, 10, 10);
        var special = UiFactory.Image(root, "Special frame", s_special, 14);
        // Same place and size as the default frame, so swapping one for the other does not shift
        // the page.
        special.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 200));
        item.specialFrame = special.SceneObject;
        item.bgSkin = UiFactory.Image(special, "Topic background", Color.White, 10);
        item.bgSkin.RectTransform.Fill(8, 8, 8, 8);
        item.iconSkin = UiFactory.Image(special, "Icon", Color.White, 10);
        item.iconSkin.RectTransform.Fill(30, 30, 30, 30);
        item.nameSkin = UiFactory.Label(root, string.Empty, 24, look.Text, name: "Name");
        item.nameSkin.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(320, 36));
        item.nameSkin.SceneObject.AddComponent<LocalizedText>();

        var equip = UiFactory.Button(root, "Equip", kEquipText, look.Button, look);
        equip.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -270), ShopBuyButton.kSize);
        equip.Clicked += item.Equip;
        item.equipBtn = equip.SceneObject;
        // The mark, the equip button and the buy button share one spot, so two of them shown
        // together would overlap.
        var mark = UiFactory.Label(root, kEquippedText, 26, s_equipped, name: "Equipped");
        mark.bold = true;
        mark.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -270), ShopBuyButton.kSize);
        item.equipedObj = mark.SceneObject;
        item.buyButton = ShopBuyButton.Build(root, new Vector2(0.5f, 1), new Vector2(0, -270));
        item.lsPackageID.AddRange(s_skinPackages);
        item.buyBtn = item.buyButton.SceneObject;
        return item;
    }

    private static UITabItem Label(RectTransform parent, UiLook look)
    {
        var button = UiFactory.Button(parent, "Skin label", string.Empty, look.Row, look);
        button.disabledColor = look.Button;
        // With the row's spacing of 8, five labels take 5 × 52 + 4 × 8 = 292 of the row's 340; six
        // would need 352.
        button.SceneObject.AddComponent<LayoutElement>().preferredWidth = 52;
        button.GetComponent<RectTransform>()!.sizeDelta = new Vector2(52, 52);
        // The tabContent stays unset on the template, since AddPage pairs each cloned label with
        // its own cloned page.
        var label = button.SceneObject.AddComponent<UITabItem>();
        label.button = button;
        return label;
    }
}
