/*
 * Builds the popup that shows a bundle's contents and rewards entirely in code. RegisterOnce hands
 * Build to the popup database under the popup's name; Build lays out the panel and gives the
 * LimitedOfferDetailPopup view its row column and a row template. Row puts two sides and three
 * entry templates inside that template and wires them into a ShopEventBundleRewardGroup, whose
 * ConvertData copies the template matching an entry's kind onto a side. The templates are left
 * inactive, and the group activates the entry copies it makes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.collection;
using game.shop.cosmetics;
using game.social.emoji;
using kolra;
using kolra.util;

namespace game.shop.bundles;

/// <summary>
/// The bundle detail's look: a title over a scrolling column of rows, each row a content side and a reward side with
/// the hidden hero card, hero skin and emoji templates its entries copy, and a close button.
/// </summary>
public static class LimitedOfferDetailPopupLook
{
    public const string kTitle = "Bundle contents";
    public const string kContentCaption = "Contents";
    public const string kRewardCaption = "Rewards";
    public const string kOwned = "Owned";

    /// <summary>
    /// The width is the 660 of the panel less the margin of 30 that Build leaves on each side of
    /// the column.
    /// </summary>
    public static readonly Vector2 kRowSize = new(600, 150);
    /// <summary>
    /// Two entries share a row, centred 150 to either side of its middle: they span -270 to -30 and
    /// 30 to 270, which leaves 60 between them and 30 to each row edge.
    /// </summary>
    public static readonly Vector2 kEntrySize = new(240, 136);

    public static void RegisterOnce()
    {
        // A second call finds the name and keeps the first registration. Build is only passed on
        // here, so nothing is drawn yet.
        if (!PopupDatabase.Contains(LimitedOfferDetailPopup.kPopupName))
        {
            PopupDatabase.Register(LimitedOfferDetailPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(660, 820), look);
        var view = root.AddComponent<LimitedOfferDetailPopup>();
        var title = UiFactory.Label(panel, kTitle, 36, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(600, 46));
        Caption(panel, kContentCaption, -150);
        Caption(panel, kRewardCaption, 150);
        var rows = UiFactory.Element(panel, "Rows");
        // The insets clear what is fixed at both ends: the captions end 96 below the top (66 + 30)
        // and the close button ends 84 above the bottom (24 + 60).
        rows.Fill(left: 30, right: 30, top: 104, bottom: 100);
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8;
        layout.childAlignment = TextAnchor.UpperCenter;
        view.contentTrans = rows.SceneObject.Transform;
        // The template hangs on the panel, not in Rows, so it is not among the children the layout
        // group arranges.
        view.rewardGroupTemplate = Row(panel);
        var close = UiFactory.Button(panel, "Close", TextHelpers.Translate(ScriptTerms.TXT_OK, false), look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(200, 60));
        close.Clicked += () => popup.Hide();
    }

    /// <summary>
    /// The offset x has to match the one Row gives to Side for the same column. Both count from the
    /// centre, which panel and rows share because the column's side margins are equal.
    /// </summary>
    private static void Caption(Component panel, string text, float x)
    {
        var label = UiFactory.Label(panel, text, 24, UiLook.Default.Text, name: text);
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(x, -66), new Vector2(260, 30));
    }

    private static ShopEventBundleRewardGroup Row(Component panel)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(panel, "Row", look.Row, 14);
        // Only the size is set, because a row's place in the column is left to the layout group.
        back.RectTransform.sizeDelta = kRowSize;
        var row = back.SceneObject.AddComponent<ShopEventBundleRewardGroup>();
        row.contentTrans = Side(back, "Content", -150);
        row.rewardTrans = Side(back, "Reward", 150);
        row.heroesCardRandom = HeroTemplate(back);
        row.uILimitedOfferSkinHeroItem = SkinTemplate(back);
        row.uIEmojiRandom = EmojiTemplate(back);
        // The entry templates are inactive in their own right, so a row copy that is switched on
        // still shows none of them until the group places one on a side.
        back.SceneObject.SetActive(false);
        return row;
    }

    private static Transform Side(Component row, string name, float x) =>
        UiFactory.Element(row, name).At(new Vector2(0.5f, 0.5f), new Vector2(x, 0), kEntrySize).SceneObject.Transform;

    /// <summary>
    /// An entry is centred and has the size of a side, so a copy placed under a side covers it
    /// exactly. ShopEventBundleRewardGroup.Place activates that copy; a template left active would
    /// show in the middle of the row.
    /// </summary>
    private static RectTransform Entry(Component row, string name)
    {
        var entry = UiFactory.Element(row, name).At(new Vector2(0.5f, 0.5f), Vector2.Zero, kEntrySize);
        entry.SceneObject.SetActive(false);
        return entry;
    }

    private static HeroesCardRandom HeroTemplate(Component row)
    {
        var look = UiLook.Default;
        var entry = Entry(row, "Hero");
        var card = entry.SceneObject.AddComponent<HeroesCardRandom>();
        card.heroImg = UiFactory.Image(entry, "Portrait", Color.White, 10);
        card.heroImg.RectTransform.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(96, 96));
        card.heroText = UiFactory.Label(entry, string.Empty, 22, look.Header, TextAnchor.MiddleLeft, "Name");
        card.heroText.bold = true;
        // The portrait ends at 104 (8 + 96), so the text column starts at 112 and ends at 236,
        // just inside the entry's 240. The badge and rarity text below end there too (148 + 88).
        card.heroText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(112, 20), new Vector2(124, 32));
        card.rarityIcon = UiFactory.Image(entry, "Rarity badge", Color.White, 6);
        card.rarityIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(112, -20), new Vector2(30, 30));
        card.rarityText = UiFactory.Label(entry, string.Empty, 20, look.Text, TextAnchor.MiddleLeft, "Rarity");
        card.rarityText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(148, -20), new Vector2(88, 30));
        return card;
    }

    private static UILimitedOfferSkinHeroItem SkinTemplate(Component row)
    {
        var look = UiLook.Default;
        var entry = Entry(row, "Hero skin");
        var skin = entry.SceneObject.AddComponent<UILimitedOfferSkinHeroItem>();
        skin.skinImg = UiFactory.Image(entry, "Icon", Color.White, 10);
        skin.skinImg.RectTransform.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(96, 96));
        skin.nameSkinTxt = UiFactory.Label(entry, string.Empty, 22, look.Header, TextAnchor.MiddleLeft, "Name");
        skin.nameSkinTxt.RectTransform.At(new Vector2(0, 0.5f), new Vector2(112, 20), new Vector2(124, 32));
        // The text is fixed here and only its visibility changes: Setup of the skin view hides it
        // before loading and shows it again if the inventory holds the skin.
        var owned = UiFactory.Label(entry, kOwned, 20, new Color(120, 220, 120), TextAnchor.MiddleLeft, "Owned");
        owned.RectTransform.At(new Vector2(0, 0.5f), new Vector2(112, -20), new Vector2(124, 30));
        skin.ownedObj = owned.SceneObject;
        return skin;
    }

    private static UIEmojiRandom EmojiTemplate(Component row)
    {
        var entry = Entry(row, "Emoji");
        var emoji = entry.SceneObject.AddComponent<UIEmojiRandom>();
        // Both faces use this one size and position, so either takes the other's place. With the
        // rarity line of 28 below, 8 of the entry's 136 stay free.
        var faceSize = new Vector2(160, 100);
        emoji.normalEmoji = UiFactory.Element(entry, "Emoji").At(new Vector2(0.5f, 1), Vector2.Zero, faceSize).SceneObject;
        var random = UiFactory.Element(entry, "Random emoji").At(new Vector2(0.5f, 1), Vector2.Zero, faceSize);
        ItemIcon.Draw(UiFactory.Element(random, "Face").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(EmojiShopFace.kFaceSize, EmojiShopFace.kFaceSize)),
            ItemType.Emoji, EmojiShopFace.kFaceSize);
        // Added after the face and stretched over the whole area, so the mark lies on top of the
        // icon.
        UiFactory.Label(random, "?", 40, UiLook.Default.Header, name: "Mark").RectTransform.Fill();
        emoji.randomEmoji = random.SceneObject;
        // The random face starts hidden, which leaves the normal one as the initial state.
        random.SceneObject.SetActive(false);
        var rarity = UiFactory.Label(entry, string.Empty, 20, UiLook.Default.Text, name: "Rarity");
        rarity.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(160, 28));
        emoji.rarityController = rarity.SceneObject.AddComponent<RarityController>();
        emoji.rarityController.rarityText = rarity;
        return emoji;
    }
}
