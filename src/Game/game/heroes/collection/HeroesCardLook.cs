/*
 * Builds one hero card as a nest of images: a selection rim, inside it the clickable frame, and
 * inside that the face with every picture, text and mark. Build creates the pieces from the back
 * forward and stores each one the card later changes in a field of HeroesCardManager, whose Setup
 * methods fill them. The small helpers keep the parts uniform and stop them taking presses.
 * Positions on the face are fixed numbers measured from its edges, so moving or resizing one part
 * means checking its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using kolra;
using kolra.ui.widgets;

namespace game.heroes.collection;

/// <summary>
/// Builds the hero card's widgets: a frame in the rarity's colour round a dark face holding the origin backdrop and
/// portrait, the class emblem and origin icon, the rarity badge, the name with its bar in the class colour, five
/// stars, grade and target mode, three equipment and three rune slots, the token line and the in-deck, hire, novice,
/// material and original marks.
/// </summary>
public static class HeroesCardLook
{
    public static readonly Vector2 kSize = new(160, 244);

    /// <summary>The cell a card takes in a grid: the card and its selection rim.</summary>
    public static readonly Vector2 kCell = kSize + new Vector2(12, 12);

    /// <summary>
    /// Sets both the number of star images and the width of their row, 5 * 18 = 90.
    /// </summary>
    public const int kStars = 5;

    private static readonly Color s_face = new(30, 34, 54);
    /// <summary>
    /// Dark text for the bright ribbons and badges; the token line has a dark ground and replaces
    /// it with light blue.
    /// </summary>
    private static readonly Color s_ink = new(24, 22, 30);
    private static readonly Color s_slot = new(18, 20, 32);

    /// <summary>A hidden card under the parent, its top-left corner at the position.</summary>
    public static HeroesCardManager Build(Component parent, Vector2 topLeft)
    {
        // The rim is the card's root object and carries its HeroesCardManager, so hiding the card
        // hides the rim too. It starts transparent and gets its colour from the Selected property.
        var selection = UiFactory.Image(parent, "Hero card", Color.Clear, 22);
        selection.RectTransform.At(new Vector2(0, 1), topLeft, kCell);
        selection.raycastTarget = false;
        var card = selection.SceneObject.AddComponent<HeroesCardManager>();
        card.selection = selection;
        var frame = UiFactory.Image(selection, "Frame", Color.Gray, 18);
        // An inset of 6 on each side turns the 172 x 256 cell back into the 160 x 244 card and
        // leaves the rim visible around it.
        frame.RectTransform.Fill(6, 6, 6, 6);
        card.frame = frame;
        // The button sits on the frame, the one graphic here whose raycastTarget is not switched
        // off; a part added to the face without Quiet or Text could catch presses meant for the
        // card.
        card.cardDetailBtn = frame.SceneObject.AddComponent<Button>();
        card.cardDetailBtn.targetGraphic = frame;
        var face = Quiet(UiFactory.Image(frame, "Face", s_face, 14));
        // The face is 150 x 234 after this inset of 5, and the positions below are measured within
        // it.
        face.RectTransform.Fill(5, 5, 5, 5);

        // Created before the portrait so that the portrait is drawn over it.
        card.originImg = Picture(face, "Origin backdrop", new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(142, 100));
        card.heroImg = Picture(face, "Portrait", new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(96, 96));
        card.classBG = Quiet(UiFactory.Image(face, "Class", Color.White, 15));
        card.classBG.RectTransform.At(new Vector2(0, 1), new Vector2(3, -3), new Vector2(30, 30));
        card.classIcon = Picture(card.classBG, "Class icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 26));
        card.originIcon = Picture(face, "Origin icon", new Vector2(0, 1), new Vector2(6, -37), new Vector2(24, 24));
        card.rateIcon = Picture(face, "Rarity", new Vector2(1, 1), new Vector2(-3, -5), new Vector2(40, 24));
        card.rateText = Text(card.rateIcon, 15, s_ink, bold: true);
        card.rateText.RectTransform.Fill();
        var original = Quiet(UiFactory.Image(face, "Original", new Color(255, 214, 90), 4));
        // Class emblem, origin icon and this mark form a column centred on x = 18: 3 + 30 / 2, 6 +
        // 24 / 2 and 9 + 18 / 2.
        original.RectTransform.At(new Vector2(0, 1), new Vector2(9, -66), new Vector2(18, 18));
        Text(original, 12, s_ink, bold: true).text = "O";
        card.originObj = original.SceneObject;

        card.usingHighlightNode = Ribbon(face, "In deck", new Vector2(0, -2), new Vector2(62, 18), new Color(70, 200, 110), "IN DECK").SceneObject;
        // The hire, novice and material ribbons share the place at -104; the card's code shows at
        // most one of them at a time, and a further mark there must keep to that.
        var hire = Ribbon(face, "Hire", new Vector2(0, -104), new Vector2(124, 20), new Color(240, 150, 50), string.Empty);
        // The countdown writes to this label of its own, while the ribbon's built-in label stays
        // empty beneath it.
        var clock = Text(hire, 13, s_ink, bold: true);
        clock.RectTransform.Fill(left: 4, right: 4);
        clock.SceneObject.AddComponent<TickInterval>();
        card.uiTimeCountdown = clock.SceneObject.AddComponent<UICountDownTime>();
        card.uiTimeCountdown.timeText = clock;
        card.timeHireObj = hire.SceneObject;
        var novice = Ribbon(face, "Novice", new Vector2(0, -104), new Vector2(124, 20), new Color(80, 200, 210), string.Empty);
        card.noviceText = novice.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        card.noviceObj = novice.SceneObject;
        card.masterialObj = Ribbon(face, "Material", new Vector2(0, -104), new Vector2(100, 20), new Color(190, 120, 240), "MATERIAL").SceneObject;
        var token = Ribbon(face, "Token", new Vector2(0, -126), new Vector2(128, 16), new Color(12, 14, 24, 210), string.Empty);
        card.tokenIDText = token.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        card.tokenIDText!.color = new Color(150, 220, 255);
        card.tokenIDObj = token.SceneObject;

        // From here the rows follow closely from the top: bar at 145 to 148, name at 149 to 171,
        // stars at 172 to 188, so a taller row pushes into the next.
        card.originDecor = Quiet(UiFactory.Image(face, "Origin bar", Color.White, 2));
        card.originDecor.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -145), new Vector2(138, 3));
        card.heroText = Text(face, 18, UiLook.Default.Text, bold: true);
        card.heroText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -149), new Vector2(146, 22));
        card.expertStarTrans = Stars(face);
        card.gradeText = Text(face, 16, UiLook.Default.Header, bold: true);
        card.gradeText.alignment = TextAnchor.MiddleLeft;
        card.gradeText.RectTransform.At(new Vector2(0, 1), new Vector2(7, -189), new Vector2(60, 20));
        // Shares a line with the grade: the grade is aligned to the left edge, the target mode to
        // the right.
        card.targetTypeText = Text(face, 13, Color.White, bold: false);
        card.targetTypeText.alignment = TextAnchor.MiddleRight;
        card.targetTypeText.RectTransform.At(new Vector2(1, 1), new Vector2(-7, -189), new Vector2(82, 20));
        (card.item1, card.item2, card.item3) = (Slot(face, "Equipment 1", 6), Slot(face, "Equipment 2", 29), Slot(face, "Equipment 3", 52));
        (card.rune1, card.rune2, card.rune3) = (Slot(face, "Rune 1", 78), Slot(face, "Rune 2", 101), Slot(face, "Rune 3", 124));
        // Anchored to the bottom edge, it takes 2 to 5 from below, under the slots, which end 6
        // above that edge.
        card.classDecor = Quiet(UiFactory.Image(face, "Class bar", Color.White, 2));
        card.classDecor.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(120, 3));
        // The card stays hidden until a Setup or ShowForSale call gives it a hero and activates
        // it.
        selection.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// The row holds nothing but the stars, in order, so child i is star i + 1 in the 1-based count
    /// of StarColor.
    /// </summary>
    private static Transform Stars(Component face)
    {
        var row = UiFactory.Element(face, "Stars").At(new Vector2(0.5f, 1), new Vector2(0, -172), new Vector2(kStars * 18, 16));
        for (var i = 0; i < kStars; i++)
        {
            var star = Picture(row, $"Star {i + 1}", new Vector2(0, 0.5f), new Vector2(i * 18 + 1, 0), new Vector2(16, 16));
            // Each star takes the icon of star config 1; filled, transcended and empty stars
            // differ by the colour the card gives them, not by sprite.
            star.sprite = Sprite.Of(GameConfig.Ins?.FindStarConfig(1)?.icon);
        }
        return row.SceneObject.Transform;
    }

    /// <summary>A slot frame with the slot's icon inside; the icon is what the card fills.</summary>
    private static Image Slot(Component face, string name, float x)
    {
        // Three layers in a 20 x 20 square: the frame, a dark hole inset by 2 that leaves its
        // border visible, and the icon inset by 1 on top. With x steps of 23 the slots of a group
        // are 3 apart, and the two groups 6 apart (52 + 20 = 72, then 78).
        var frame = Quiet(UiFactory.Image(face, name + " frame", Color.White, 5));
        frame.RectTransform.At(new Vector2(0, 1), new Vector2(x, -208), new Vector2(20, 20));
        var hole = Quiet(UiFactory.Image(frame, "Hole", s_slot, 4));
        hole.RectTransform.Fill(2, 2, 2, 2);
        var icon = Quiet(UiFactory.Image(frame, name, Color.White));
        icon.RectTransform.Fill(1, 1, 1, 1);
        return icon;
    }

    private static Image Ribbon(Component face, string name, Vector2 position, Vector2 size, Color color, string text)
    {
        var ribbon = Quiet(UiFactory.Image(face, name, color, size.Y / 2));
        ribbon.RectTransform.At(new Vector2(0.5f, 1), position, size);
        // Text size follows the ribbon's height: a height of 20 gives 13, the size the hire clock
        // uses too.
        var label = Text(ribbon, size.Y * 0.65f, s_ink, bold: true);
        label.text = text;
        label.RectTransform.Fill();
        return ribbon;
    }

    private static Image Picture(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // White leaves a sprite's own colours unchanged when the card assigns one.
        var image = Quiet(UiFactory.Image(parent, name, Color.White));
        image.RectTransform.At(anchor, position, size);
        return image;
    }

    private static Image Quiet(Image image)
    {
        // Returns the same image so that the call can wrap a creation in one expression.
        image.raycastTarget = false;
        return image;
    }

    private static TextLabel Text(Component parent, float size, Color color, bool bold)
    {
        var label = UiFactory.Label(parent, string.Empty, size, color);
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }
}
