/*
 * Assembles the scene objects of a hero card in code and hands their references to a
 * HeroCardPopupManager, which later fills them with a hero. Build adds that component to the face
 * first, because the badge and slot buttons bind their clicks to its methods, then works down the
 * face from the backdrop to the rune row. The private helpers create the repeated pieces and
 * decide which images take pointer hits. No hero data is read here, so the caller must run one of
 * the card's Setup methods before the face shows a hero.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;

namespace game.heroes.popup;

/// <summary>
/// Builds the compact card face: the origin backdrop with the portrait, the class and origin badges (each a button
/// opening its synergy tooltip), the rarity badge and original mark, the token ribbon, the name over a bar in the class
/// colour, five stars, grade and target type, and a row of three equipment slots over a row of three rune slots, each
/// slot a button opening its tooltip.
/// </summary>
public static class HeroCardPopupLook
{
    /// <summary>
    /// CardDetailPopup adds 40 by 80 to this for its panel, giving 380 by 550, and places the card
    /// at (20, -60), which leaves 20 units at the sides and bottom. The offsets in Build are fixed
    /// numbers, so changing the size does not move the contents.
    /// </summary>
    public static readonly Vector2 kSize = new(340, 470);

    private static readonly Color s_face = new(30, 34, 54);
    private static readonly Color s_ink = new(24, 22, 30);
    private static readonly Color s_hole = new(18, 20, 32);
    private const float kSlot = 52;

    /// <summary>A card face under the parent, its top-left corner at the position.</summary>
    public static HeroCardPopupManager Build(Component parent, Vector2 topLeft)
    {
        var face = UiFactory.Image(parent, "Hero card face", s_face, 16);
        face.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var card = face.SceneObject.AddComponent<HeroCardPopupManager>();

        // The backdrop spans 8 to 198 units below the top edge; the token ribbon, 28 high from
        // 170, ends on the same line.
        card.originImg = Picture(face, "Origin backdrop", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(324, 190));
        card.heroImg = Picture(face, "Portrait", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(160, 160));
        card.classBG = UiFactory.Image(face, "Class", Color.White, 26);
        card.classBG.RectTransform.At(new Vector2(0, 1), new Vector2(12, -12), new Vector2(52, 52));
        // The icon must stay a direct child of the badge: ShowClassTooltip uses the icon's parent
        // as the tooltip's target. The origin icon below follows the same rule.
        card.classIcon = Picture(card.classBG, "Class icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        Press(card.classBG, card.ShowClassTooltip);
        card.originDecor = UiFactory.Image(face, "Origin", Color.White, 26);
        card.originDecor.RectTransform.At(new Vector2(0, 1), new Vector2(12, -70), new Vector2(52, 52));
        card.originIcon = Picture(card.originDecor, "Origin icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        Press(card.originDecor, card.ShowOriginTooltip);

        card.rateIcon = Picture(face, "Rarity", new Vector2(1, 1), new Vector2(-12, -14), new Vector2(70, 36));
        card.rateText = Text(card.rateIcon, 22, s_ink);
        card.rateText.RectTransform.Fill();
        var original = UiFactory.Image(face, "Original", new Color(255, 214, 90), 15);
        original.RectTransform.At(new Vector2(1, 1), new Vector2(-32, -58), new Vector2(30, 30));
        original.raycastTarget = false;
        Text(original, 18, s_ink).text = "O";
        // Kept as a scene object so that Setup can switch the mark and its letter together.
        card.originalObj = original.SceneObject;

        var token = UiFactory.Image(face, "Token", new Color(12, 14, 24, 220), 14);
        token.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(240, 28));
        token.raycastTarget = false;
        card.tokenIDText = Text(token, 18, new Color(150, 220, 255));
        card.tokenIDText.RectTransform.Fill();
        card.tokenIDObj = token.SceneObject;

        card.heroText = Text(face, 30, UiLook.Default.Text);
        card.heroText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -204), new Vector2(320, 38));
        card.classDecor = Quiet(UiFactory.Image(face, "Class bar", Color.White, 2));
        card.classDecor.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -244), new Vector2(290, 4));
        card.expertStarTrans = Stars(face);
        card.gradeText = Text(face, 22, UiLook.Default.Header);
        card.gradeText.alignment = TextAnchor.MiddleLeft;
        card.gradeText.RectTransform.At(new Vector2(0, 1), new Vector2(18, -288), new Vector2(140, 28));
        card.targetTypeText = Text(face, 20, Color.White);
        card.targetTypeText.alignment = TextAnchor.MiddleRight;
        card.targetTypeText.RectTransform.At(new Vector2(1, 1), new Vector2(-18, -288), new Vector2(160, 28));

        (card.item1, card.item2, card.item3) = (Slot(face, "Equipment", 1, -326, card.ShowItemTooltip),
            Slot(face, "Equipment", 2, -326, card.ShowItemTooltip), Slot(face, "Equipment", 3, -326, card.ShowItemTooltip));
        (card.rune1, card.rune2, card.rune3) = (Slot(face, "Rune", 1, -392, card.ShowRuneTooltip),
            Slot(face, "Rune", 2, -392, card.ShowRuneTooltip), Slot(face, "Rune", 3, -392, card.ShowRuneTooltip));
        return card;
    }

    /// <summary>
    /// Returns the row rather than the star images, so the card reaches the stars through the row's
    /// transform.
    /// </summary>
    private static Transform Stars(Component face)
    {
        const int stars = 5;
        var row = UiFactory.Element(face, "Stars").At(new Vector2(0.5f, 1), new Vector2(0, -252), new Vector2(stars * 32, 30));
        for (var i = 0; i < stars; i++)
        {
            // Each star is 30 wide in a 32 step, so the offsets run 1, 33, 65, 97, 129 and the
            // five fit the 160 wide row.
            var star = Picture(row, $"Star {i + 1}", new Vector2(0, 0.5f), new Vector2(i * 32 + 1, 0), new Vector2(30, 30));
            star.sprite = Sprite.Of(GameConfig.Ins?.FindStarConfig(1)?.icon);
        }
        return row.SceneObject.Transform;
    }

    /// <summary>Slot <paramref name="index"/> of a row: a frame button with the slot's icon inside; the icon is what the card fills.</summary>
    private static Image Slot(Component face, string kind, int index, float y, Action<int> open)
    {
        var frame = UiFactory.Image(face, $"{kind} {index} frame", Color.White, 8);
        // Index 2 sits on the centre line; with a step of 52 + 22 = 74 the three slots land at
        // -74, 0 and 74.
        frame.RectTransform.At(new Vector2(0.5f, 1), new Vector2((index - 2) * (kSlot + 22), y), new Vector2(kSlot, kSlot));
        // The index passed on is 1 to 3, as the card's tooltip methods expect, while its equipment
        // and rune lookups count from 0.
        Press(frame, () => open(index));
        var hole = Quiet(UiFactory.Image(frame, "Hole", s_hole, 6));
        hole.RectTransform.Fill(3, 3, 3, 3);
        var icon = Quiet(UiFactory.Image(frame, $"{kind} {index}", Color.White));
        icon.RectTransform.Fill(4, 4, 4, 4);
        // The icon is returned, not the frame, because the card finds the frame again as the
        // icon's parent when it opens a tooltip.
        return icon;
    }

    /// <summary>
    /// The target must keep its raycastTarget on to receive the click, so images passed here do not
    /// go through Quiet.
    /// </summary>
    private static void Press(Image target, Action action)
    {
        var button = target.SceneObject.AddComponent<Button>();
        button.targetGraphic = target;
        button.Clicked += action;
    }

    private static Image Picture(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Quiet(UiFactory.Image(parent, name, Color.White)).Placed(anchor, position, size);

    private static Image Placed(this Image image, Vector2 anchor, Vector2 position, Vector2 size)
    {
        image.RectTransform.At(anchor, position, size);
        return image;
    }

    /// <summary>
    /// Stops the image from taking pointer hits, so a press on an icon or hole is left to the
    /// button image beneath it.
    /// </summary>
    private static Image Quiet(Image image)
    {
        image.raycastTarget = false;
        return image;
    }

    private static TextLabel Text(Component parent, float size, Color color)
    {
        var label = UiFactory.Label(parent, string.Empty, size, color);
        label.bold = true;
        label.raycastTarget = false;
        return label;
    }
}
