/*
 * Lays out the parts of a hero card from the given size and hands them to a UIMinifiedHero added
 * to the card's object. The small helpers create the pictures and labels with raycasts off, so
 * they don't catch clicks meant for the card. Texts start empty and pictures plain white; the
 * holder of the returned view has to fill them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.battle.hud.heroes;

/// <summary>
/// Builds a small hero card on a card image: the origin backdrop, the portrait, the rarity badge in the top right,
/// the name along the bottom, the two bonus lines (hidden until a bonus is shown) and, when asked, an info button.
/// </summary>
public static class MinifiedHeroLook
{
    private static readonly Color s_ink = new(24, 22, 30);

    public static UIMinifiedHero Build(Image card, Vector2 size, bool withButton)
    {
        var hero = card.SceneObject.AddComponent<UIMinifiedHero>();
        hero.originBackground = Picture(card, "Origin", new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(size.X - 8, size.Y - 34));
        // The portrait stays square by taking the smaller remaining side: a 120 by 150 card gives
        // min(104, 106), so 104.
        var portrait = MathF.Min(size.X - 16, size.Y - 44);
        hero.iconImage = Picture(card, "Portrait", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(portrait, portrait));
        hero.ratiesImage = Picture(card, "Rarity", new Vector2(1, 1), new Vector2(-2, -2), new Vector2(40, 22));
        hero.ratiesText = Label(hero.ratiesImage, 14, s_ink);
        hero.ratiesText.bold = true;
        hero.nameText = UiFactory.Label(card, "", 17, Color.White, name: "Name");
        hero.nameText.raycastTarget = false;
        hero.nameText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(size.X - 6, 24));
        hero.eCGCText = BonusLine(card, "CGC line", new Color(120, 220, 255), size);
        hero.igcText = BonusLine(card, "IGC line", new Color(255, 214, 90), size);
        if (withButton)
        {
            // Created only on request, so showInfoBtn is not assigned here for a card built
            // without the button.
            hero.showInfoBtn = UiFactory.Button(card, "Info", "i", UiLook.Default.Button);
            hero.showInfoBtn.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(2, -2), new Vector2(30, 30));
        }
        return hero;
    }

    /// <summary>
    /// Returns the text, but the hidden object is its parent strip, so showing a bonus means
    /// activating the parent as well as setting the text. Both bonus lines are placed at the same
    /// spot.
    /// </summary>
    private static TextLabel BonusLine(Image card, string name, Color color, Vector2 size)
    {
        var line = UiFactory.Image(card, name, new Color(10, 12, 22, 200), 8);
        line.raycastTarget = false;
        line.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(size.X - 20, 18));
        var text = Label(line, 14, color);
        line.SceneObject.SetActive(false);
        return text;
    }

    private static Image Picture(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, Color.White);
        image.raycastTarget = false;
        image.RectTransform.At(anchor, position, size);
        return image;
    }

    private static TextLabel Label(Component parent, float size, Color color)
    {
        var label = UiFactory.Label(parent, "", size, color);
        label.raycastTarget = false;
        // The label fills its parent, so its place and size come from the badge or strip it is put
        // on.
        label.RectTransform.Fill();
        return label;
    }
}
